using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// What a <see cref="SpriteAnimator"/> plays: parameters, layers of states with their transitions, and the
/// clips the states use. It is shared data: many animators may play one controller, each with its own
/// parameter values and states. It is built in code or read from JSON under the content folder.
/// </summary>
public sealed class AnimationController : EngineObject
{
    private readonly List<AnimationParameter> parameters = [];
    private readonly List<AnimationLayer> layers = [];
    private readonly List<AnimationClip> clips = [];

    [NonSerialized]
    private PreparedController? prepared;

    public IReadOnlyList<AnimationParameter> Parameters => parameters;

    public IReadOnlyList<AnimationLayer> Layers => layers;

    /// <summary>Every clip the states use, each once, in the order they were added.</summary>
    public IReadOnlyList<AnimationClip> Clips => clips;

    /// <summary>Grows with every change of structure; animators bind again when it moves.</summary>
    internal int Version { get; private set; }

    /// <summary>A controller read from its JSON form; null (and one logged error) when the text is not valid JSON.</summary>
    public static AnimationController? FromJson(string json, string source = "controller") => ControllerJson.Read(json, source);

    public AnimationParameter AddParameter(string name, ParameterKind kind, float defaultValue = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var id = AnimationIds.Of(name);
        var existing = IndexOfParameter(id);
        if (existing >= 0)
            throw new ArgumentException("AnimationController.AddParameter | a parameter with that name or id exists | name = " + name + ", other = " + parameters[existing].Name, nameof(name));
        var value = kind switch
        {
            ParameterKind.Trigger => 0f,
            ParameterKind.Bool => defaultValue != 0f ? 1f : 0f,
            ParameterKind.Int => MathF.Round(defaultValue),
            _ => defaultValue,
        };
        var parameter = new AnimationParameter(name, kind, value);
        parameters.Add(parameter);
        Touch();
        return parameter;
    }

    public AnimationLayer AddLayer(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var layer = new AnimationLayer(this, name, layers.Count);
        layers.Add(layer);
        Touch();
        return layer;
    }

    /// <summary>Adds a clip to <see cref="Clips"/> (states add theirs themselves); adding one twice keeps one.</summary>
    public void AddClip(AnimationClip clip)
    {
        if (clips.Contains(clip))
            return;
        clips.Add(clip);
        Touch();
    }

    /// <summary>The first clip with exactly that name, or null.</summary>
    public AnimationClip? FindClip(string name)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == name)
                return clip;
        }

        return null;
    }

    public int IndexOfParameter(int id)
    {
        for (var i = 0; i < parameters.Count; i++)
        {
            if (parameters[i].Id == id)
                return i;
        }

        return -1;
    }

    internal void Touch()
    {
        Version++;
        prepared = null;
    }

    /// <summary>The binding table for the current structure and clip contents, built once and shared.</summary>
    internal PreparedController Prepare()
    {
        if (prepared is not null && prepared.IsCurrent(this))
            return prepared;
        prepared = new PreparedController(this);
        return prepared;
    }
}
