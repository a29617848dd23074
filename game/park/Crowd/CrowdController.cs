using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Vorn;

namespace Carousel_v2;

/// <summary>
/// The street crowd: a fixed set of visitors recycled through a queue. While the crowd runs, one queued visitor a
/// frame is sent in, to a free attraction in view or from a screen edge with a fresh action, as long as fewer than
/// <see cref="maxVisableCharacter"/> are out; a visitor who leaves the view comes back to the queue. Positions are
/// in the crowd's own space, which only lifts the lines onto the street, so its x is the camera's x.
/// </summary>
public sealed class CrowdController : Component
{
    /// <summary>How far beyond the view's edge a visitor that never came into view is taken back.</summary>
    public const float StrayDistance = 4f;

    /// <summary>The five walking lines; a visitor on a line takes its value as its depth too.</summary>
    public static readonly float[] pathLines = [-0.3f, -0.4f, -0.6f, -0.8f, -0.9f];

    public CrowdCharacter[] crowdCharacters = [];
    public SmallCarousels[] smallCarousels = [];
    public bool isCrowdLooping;
    public int maxVisableCharacter = 6;
    public Vector3 resetPosition = new(0f, -11f, 0f);

    [NonSerialized]
    public readonly Queue<CrowdCharacter> crowdQueue = new();

    [NonSerialized]
    public int currentVisableCharacter;

    [NonSerialized]
    private Action<CrowdCharacter>? pushPool;

    /// <summary>Starts the crowd; coming out of a ride, every visitor is at once somewhere in view doing something.</summary>
    public void Active(bool isOutSide)
    {
        Refill();
        if (isOutSide && Camera.Main is { } camera)
        {
            while (crowdQueue.Count > 0)
            {
                var figure = crowdQueue.Dequeue();
                var line = pathLines[GameRandom.Range(0, pathLines.Length)];
                SendOut(figure);
                figure.Init(GameRandom.Range(0, figure.crowdActions.Length), new Vector3(GameRandom.Range(camera.GetLeft(), camera.GetRight()), line, line));
            }
        }

        isCrowdLooping = true;
    }

    /// <summary>Stops the crowd: the attractions give their visitors back and every visitor goes home, out of view.</summary>
    public void Deactive()
    {
        isCrowdLooping = false;
        foreach (var attraction in smallCarousels)
            attraction.Deactive();
        foreach (var figure in crowdCharacters)
        {
            figure.isOut = false;
            figure.ResetAll(figure.Transform.Parent);
            Park(figure);
        }

        crowdQueue.Clear();
        currentVisableCharacter = 0;
    }

    /// <summary>Sends one visitor out when room allows: to a free attraction in view first, else along a line.</summary>
    public void Spawn()
    {
        if (currentVisableCharacter >= maxVisableCharacter || crowdQueue.Count == 0)
            return;
        foreach (var attraction in smallCarousels)
        {
            if (attraction.isManualStart || !attraction.IsVisable || !attraction.isFree)
                continue;
            var visitor = crowdQueue.Dequeue();
            SendOut(visitor);
            visitor.manualDeactive = true;
            visitor.Active();
            attraction.Init(visitor);
            return;
        }

        var figure = crowdQueue.Dequeue();
        SendOut(figure);
        figure.NextState();
    }

    /// <summary>Takes a visitor back, parked out of view; one that was not out is only parked.</summary>
    public void PushPool(CrowdCharacter figure)
    {
        Park(figure);
        if (!figure.isOut)
            return;
        figure.isOut = false;
        crowdQueue.Enqueue(figure);
        currentVisableCharacter--;
    }

    protected override void OnCreate()
    {
        pushPool = PushPool;
        Refill();
    }

    protected override void OnEnable() => CrowdCharacter.onInvisible += pushPool;

    protected override void OnDisable() => CrowdCharacter.onInvisible -= pushPool;

    /// <summary>The attractions each show a queued visitor as soon as they come into view.</summary>
    protected override void OnStart()
    {
        foreach (var attraction in smallCarousels)
        {
            if (crowdQueue.Count == 0)
                return;
            var figure = crowdQueue.Dequeue();
            SendOut(figure);
            attraction.ManualStart(figure);
        }

        foreach (var figure in crowdQueue)
            Park(figure);
    }

    protected override void OnUpdate()
    {
        if (!isCrowdLooping)
            return;
        TakeBackStrays();
        Spawn();
    }

    /// <summary>Out of view and switched off, so a parked visitor costs nothing a frame; sending it in switches it on.</summary>
    private void Park(CrowdCharacter figure)
    {
        figure.Transform.LocalPosition = resetPosition;
        figure.SceneObject.SetActive(false);
    }

    private void SendOut(CrowdCharacter figure)
    {
        figure.isOut = true;
        currentVisableCharacter++;
    }

    /// <summary>Shuffles the visitors and queues those not out.</summary>
    private void Refill()
    {
        Utils.ShuffleThis(crowdCharacters);
        crowdQueue.Clear();
        foreach (var figure in crowdCharacters)
        {
            if (!figure.isOut)
                crowdQueue.Enqueue(figure);
        }
    }

    /// <summary>A visitor sent in at an edge the camera then scrolled away from would walk unseen for ever.</summary>
    private void TakeBackStrays()
    {
        if (Camera.Main is not { } camera)
            return;
        var left = camera.GetLeft() - StrayDistance;
        var right = camera.GetRight() + StrayDistance;
        foreach (var figure in crowdCharacters)
        {
            if (!figure.isOut || figure.manualDeactive || figure.IsSeen)
                continue;
            var x = figure.Transform.Position.X;
            if (x < left || x > right)
                figure.Deactive();
        }
    }
}
