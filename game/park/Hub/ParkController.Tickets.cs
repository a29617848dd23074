using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Engine.Tweens;
using Vorn.Audio;

namespace Carousel_v2;

public sealed partial class ParkController
{
    public const string FirstBalloonKey = "FirstTimePlayBalloons";
    public const string ApplauseSound = "applause";

    /// <summary>A rider boarded: one ticket fewer and one icon shrinks away; with none left nothing changes.</summary>
    public void TicketUsed()
    {
        if (ticketCounter <= 0)
            return;
        ticketCounter--;
        guiManager?.UseTicket(1);
    }

    public void AddTicket()
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "ParkController | AddTicket | ticketCounter = {0}", ticketCounter));
        ticketCounter++;
        guiManager?.UpdateTickets();
    }

    /// <summary>
    /// A balloon's chance of a ticket: the very first on a device always wins; later ones win at the current chance,
    /// which grows by three points with every miss and starts again after a win. Balloons never raise the count above
    /// a visit's tickets.
    /// </summary>
    public void AddTicket(Vector3 position)
    {
        if (Preferences.GetInt(FirstBalloonKey, 0) == 0)
        {
            AddTicket();
            FlyWonTicket(position);
            Preferences.SetInt(FirstBalloonKey, 1);
        }
        else if (_realChance * 1000f >= GameRandom.Range(0, 100000) && !_isTicketGet)
        {
            var allowance = _countTicketsToGivePlayer;
            _realChance = _startChanceGetTicketFromBalloon;
            _countTicketsToGivePlayer = allowance - 1;
            _isTicketGet = allowance == 1;
            AddTicket();
            FlyWonTicket(position);
        }
        else
        {
            _realChance += 3f;
        }

        if (ticketCounter > _maxTickets)
        {
            ticketCounter = _maxTickets;
            guiManager?.UpdateTickets();
        }
    }

    /// <summary>A gift box's ticket: always added, above the visit's tickets too.</summary>
    public void LaunchTicket(Vector3 position)
    {
        AddTicket();
        FlyWonTicket(position);
    }

    public void ResetBalloonsGetter()
    {
        _isTicketGet = false;
        _realChance = _startChanceGetTicketFromBalloon;
        _countTicketsToGivePlayer = 0;
    }

    /// <summary>The won ticket grows towards the camera to applause, then flies down to the Go button.</summary>
    private void FlyWonTicket(Vector3 from)
    {
        if (_isTicketFly || _ticketFromBalloon is not { } ticket)
            return;
        _isTicketFly = true;
        ticket.Position = from;
        ticket.SceneObject.SetActive(true);
        var scale = ticket.LocalScale;
        ticket.TweenLocalPosition(new Vector3(0f, 0f, 10f), _flyTimeToCamera).SetEase(Easing.Linear).OnComplete(() =>
        {
            AudioController.PlaySound(ApplauseSound, StreamGroup.FX);
            var target = guiManager?.btnGo?.Transform.Position ?? ticket.Position;
            ticket.TweenPosition(target, _flyTimeToButton).SetEase(Easing.Linear).OnComplete(() =>
            {
                ticket.SceneObject.SetActive(false);
                _isTicketFly = false;
            });
        });
        ticket.TweenScale(scale * 3f, _flyTimeToCamera).SetEase(Easing.Linear)
            .OnComplete(() => ticket.TweenScale(scale, _flyTimeToButton).SetEase(Easing.Linear));
    }
}
