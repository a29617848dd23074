/*
 * Switches whole groups of objects through SetActiveStage, which the stepping methods call after
 * choosing an index from _currentIndex. The stage order can be changed by swapping neighbours,
 * which shows and hides nothing.
 */
using System.Globalization;
using Engine.Core;

namespace Morvek;

/// <summary>Shows one group of objects (a stage) at a time; nothing is shown until code asks for a stage.</summary>
public sealed class StagesForSceneObjects : Component
{
    public List<StageData> ListStages = [];

    /// <summary>
    /// After SetActiveStage this is the stage shown; after NextStageLoop it is the stage to show
    /// next.
    /// </summary>
    public int _currentIndex;

    public void SetActiveStage(int index)
    {
        // Checked before anything is switched, so a bad index throws and leaves the shown stage as
        // it was.
        if (!IsStage(index))
            throw new ArgumentOutOfRangeException(nameof(index), index, string.Format(CultureInfo.InvariantCulture, "{0} < 0 || {1} >= _listStages.Count", index, index));
        Log.Info("SetActiveStage : " + index.ToString(CultureInfo.InvariantCulture), this);
        // All off comes first, so an object listed in both the old and the new stage ends up on.
        TurnOffAll();
        TurnOnByIndex(index);
        _currentIndex = index;
    }

    public void NextStage()
    {
        if (IsStage(_currentIndex + 1))
            SetActiveStage(_currentIndex + 1);
    }

    /// <summary>Shows the stage the index points at, then points at the next one, round to the first after the last.</summary>
    public void NextStageLoop()
    {
        if (ListStages.Count == 0)
            return;
        var shown = IsStage(_currentIndex) ? _currentIndex : 0;
        SetActiveStage(shown);
        // Overwrites the index SetActiveStage has just stored. With three stages and index 2,
        // stage 2 is shown and 0 is stored.
        _currentIndex = shown + 1 >= ListStages.Count ? 0 : shown + 1;
    }

    public void TurnOnByIndex(int index)
    {
        if (!IsStage(index))
            return;
        foreach (var obj in ListStages[index].ListObjects)
        {
            if (obj)
                obj.SetActive(true);
        }
    }

    public void TurnOffAll()
    {
        foreach (var stage in ListStages)
        {
            foreach (var obj in stage.ListObjects)
            {
                if (obj)
                    obj.SetActive(false);
            }
        }
    }

    public int StageIncreaseIndex(int currentIndex) => Swap(currentIndex, currentIndex + 1);

    public int StageDecreaseIndex(int currentIndex) => Swap(currentIndex, currentIndex - 1);

    private bool IsStage(int index) => index >= 0 && index < ListStages.Count;

    /// <summary>
    /// Returns the moved stage's new index and leaves _currentIndex alone. Moving stage 0 down
    /// throws, reporting -1.
    /// </summary>
    private int Swap(int index, int neighbour)
    {
        if (!IsStage(index) || !IsStage(neighbour))
        {
            var offending = IsStage(index) ? neighbour : index;
            throw new ArgumentOutOfRangeException(nameof(index), offending, string.Format(CultureInfo.InvariantCulture, "{0} < 0 || {1} > ListStages.Count - 1", offending, offending));
        }

        (ListStages[index], ListStages[neighbour]) = (ListStages[neighbour], ListStages[index]);
        return neighbour;
    }
}
