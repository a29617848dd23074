using System.Collections;
using Engine.Core;
using Engine.Routines;
using Vorn;
using Vorn.Audio;

public partial class ALayoutSceneController
{
    public const string ReminderRoutine = "HintForClosingDoor";
    public const float ReminderEvery = 5f;

    [NonSerialized]
    private Routine? reminderStart;

    [NonSerialized]
    private Action? startReminder;

    [NonSerialized]
    private Routine? reminder;

    /// <summary>Mum's door line is due again, or its first repeat is still pending.</summary>
    public bool IsReminding => reminderStart is { IsRunning: true } || reminder is { IsRunning: true };

    private void OnItemOnPlace(SceneObject item) => CheckIsAllItemsOnPlaces();

    /// <summary>Counts a placed good; with the last one in, the scene ends or Mum asks for the doors to be shut.</summary>
    public void CheckIsAllItemsOnPlaces()
    {
        itemsPlasedCount++;
        if (itemsPlasedCount != maxItemsPlasedCount || IsFinished)
            return;
        isAllItemsOnPlaces = true;
        if (movableFurnitureItemsCount == 0 || closedFurnitureItems.Count == movableFurnitureItemsCount)
        {
            Win();
            return;
        }

        var line = AudioController.PlaySound(closeDoorPhrase, StreamGroup.VOICE);
        reminderStart = this.Invoke(startReminder ??= StartReminder, line);
    }

    /// <summary>With every good placed, the last door shut ends the scene; any other door shut starts the reminder afresh.</summary>
    public void CheckIsAllIFurnitureItemsClosed()
    {
        if (IsFinished)
            return;
        if (closedFurnitureItems.Count == movableFurnitureItemsCount)
        {
            StopReminder();
            AudioControllerBase.ReleaseLeaveMusic();
            Win();
            return;
        }

        StartReminder();
    }

    private void OnDoorClosed(SceneObject item)
    {
        if (!closedFurnitureItems.Contains(item))
            closedFurnitureItems.Add(item);
        if (isAllItemsOnPlaces)
            CheckIsAllIFurnitureItemsClosed();
    }

    private void OnDoorOpened(SceneObject item) => closedFurnitureItems.Remove(item);

    /// <summary>Once: the doors lock and the scene finishes.</summary>
    private void Win()
    {
        if (IsFinished)
            return;
        IsFinished = true;
        itemOnPlaceAndAllFurnitureClosed?.Invoke();
        Finish();
    }

    /// <summary>At most one reminder runs: a new one replaces the running one and any start still pending.</summary>
    private void StartReminder()
    {
        StopReminder();
        reminder = StartRoutine(HintForClosingDoor(), ReminderRoutine);
    }

    private void StopReminder()
    {
        reminderStart?.Stop();
        reminderStart = null;
        reminder?.Stop();
        reminder = null;
    }

    /// <summary>Every few seconds Mum asks for the open doors to be closed.</summary>
    private IEnumerator HintForClosingDoor()
    {
        yield return new WaitSeconds(ReminderEvery);
        while (true)
        {
            AudioController.PlaySound(closeDoorPhrase, StreamGroup.VOICE);
            yield return new WaitSeconds(ReminderEvery);
        }
    }
}
