using System.Collections;
using Engine.Rendering;
using Engine.Time;

namespace Carousel_v2;

/// <summary>
/// One thing a crowd figure can do, made once per figure and run again each time the figure is sent in: it faces
/// the middle of the view, then its routine animates and moves the figure until the figure is taken back.
/// </summary>
public abstract class CrowdActionBase(CrowdCharacter character)
{
    public CrowdCharacter character = character;

    public abstract CrowdActionType actionType { get; }

    /// <summary>Faces the middle of the view, so a figure sent in from an edge walks in.</summary>
    public virtual void Init()
    {
        var camera = Camera.Main;
        if (camera is not null && character.Transform.Position.X > camera.Transform.Position.X)
            character.LookLeft();
        else
            character.LookRight();
    }

    public abstract IEnumerator Process();

    /// <summary>One frame's way along the figure's line, the way it faces, keeping its line and depth.</summary>
    protected void Step(float speedFactor)
    {
        var at = character.Transform.LocalPosition;
        at.X += GameTime.Delta * character.Speed * speedFactor * character.Direction;
        character.Transform.LocalPosition = at;
    }

    /// <summary>Moves along the line every frame, from the next frame on, until the figure is taken back.</summary>
    protected IEnumerator Across(float speedFactor)
    {
        while (true)
        {
            yield return null;
            Step(speedFactor);
        }
    }

    /// <summary>One of two animations, each as likely, looped.</summary>
    protected void PlayEither(string first, string second) => character.SetAnimation(Engine.Core.GameRandom.Value > 0.5f ? first : second, true);
}
