/*
 * Turns the clips playing on an animator's layers into writes on live members. The constructor
 * resolves each binding once into parallel arrays that share the binding's index, one set for
 * numeric members and one for object references. Evaluate then runs each frame: for every layer
 * with a state and some weight it samples the current and next clip into scratch buffers, mixes
 * them into the pending values, and writes the members only after the last layer. Stamps from one
 * counter tell which buffer entries are fresh, so nothing is cleared between frames.
 */
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// The members one animator writes: each binding of its controller resolved to an object, a component and
/// an accessor, with the value it had when bound. Every frame the layers' clips are evaluated, blended and
/// written; members no playing state keys keep whatever value they have.
/// </summary>
internal sealed class AnimatorOutput
{
    /// <summary>
    /// Every numeric binding takes four floats whatever its channel count, so channel c of binding
    /// b is at b * 4 + c; binding 2, channel 1 is index 9.
    /// </summary>
    private const int Stride = 4;

    private readonly PreparedController prepared;
    /// <summary>
    /// A null entry marks a binding that could not be resolved or whose channels did not match. Its
    /// clip tracks are skipped, so it is never stamped and later steps never reach it.
    /// </summary>
    private readonly MemberAccessor?[] accessors;
    private readonly object?[] targets;
    /// <summary>
    /// Checked with IsAlive before a snapshot, a restore or the final write, so members of a
    /// destroyed object are passed over.
    /// </summary>
    private readonly EngineObject?[] owners;
    private readonly int[] channels;
    private readonly float[] defaults;
    private readonly float[] values;
    private readonly float[] source;
    private readonly float[] destination;
    /// <summary>
    /// The frame stamp under which a layer last put a value in this binding. The first layer to
    /// reach it in a frame sees an older number, and Apply writes only entries that hold the
    /// current one.
    /// </summary>
    private readonly int[] written;
    private readonly int[] sourceStamp;
    private readonly int[] destinationStamp;

    private readonly MemberAccessor?[] referenceAccessors;
    private readonly object?[] referenceTargets;
    private readonly EngineObject?[] referenceOwners;
    private readonly EngineObject?[] referenceDefaults;
    private readonly EngineObject?[] referenceValues;
    private readonly EngineObject?[] referenceSource;
    private readonly EngineObject?[] referenceDestination;
    private readonly int[] referenceWritten;
    private readonly int[] referenceSourceStamp;
    private readonly int[] referenceDestinationStamp;
    /// <summary>
    /// One counter serves frames, source samples and destination samples, so a mark left by an
    /// earlier pass does not match a new one. With one blending layer the first frame uses 1 for
    /// the frame, 2 for the source and 3 for the destination, and the next frame starts at 4.
    /// </summary>
    private int stamp;

    /// <summary>
    /// Reads the defaults while binding, so the values RestoreDefaults returns to are those the
    /// members hold at this moment. A binding that fails is logged and leaves its slot null, and
    /// the others still bind.
    /// </summary>
    public AnimatorOutput(PreparedController prepared, SceneObject root, object context)
    {
        this.prepared = prepared;
        var count = prepared.Properties.Length;
        accessors = new MemberAccessor?[count];
        targets = new object?[count];
        owners = new EngineObject?[count];
        channels = prepared.PropertyChannels;
        defaults = new float[count * Stride];
        values = new float[count * Stride];
        source = new float[count * Stride];
        destination = new float[count * Stride];
        written = new int[count];
        sourceStamp = new int[count];
        destinationStamp = new int[count];
        for (var b = 0; b < count; b++)
        {
            var binding = prepared.Properties[b];
            if (!Resolve(root, binding, context, out var target, out var owner, out var accessor))
                continue;
            // Sampling and mixing run over the keyed channel count, so a member of another width
            // cannot share the same slots.
            if (accessor.Channels != channels[b])
            {
                Log.Warning("Animation binding " + binding + " is keyed with " + channels[b] + " channels but the member has " + accessor.Channels + "; it is not animated", context);
                continue;
            }

            accessors[b] = accessor;
            targets[b] = target;
            owners[b] = owner;
            accessor.Read(target, defaults.AsSpan(b * Stride, Stride));
        }

        var referenceCount = prepared.References.Length;
        referenceAccessors = new MemberAccessor?[referenceCount];
        referenceTargets = new object?[referenceCount];
        referenceOwners = new EngineObject?[referenceCount];
        referenceDefaults = new EngineObject?[referenceCount];
        referenceValues = new EngineObject?[referenceCount];
        referenceSource = new EngineObject?[referenceCount];
        referenceDestination = new EngineObject?[referenceCount];
        referenceWritten = new int[referenceCount];
        referenceSourceStamp = new int[referenceCount];
        referenceDestinationStamp = new int[referenceCount];
        for (var b = 0; b < referenceCount; b++)
        {
            var binding = prepared.References[b];
            if (!Resolve(root, binding, context, out var target, out var owner, out var accessor))
                continue;
            // A channel count of 0 is what marks an accessor for an object member; anything else
            // holds numbers and cannot take object keys.
            if (accessor.Channels != 0)
            {
                Log.Warning("Animation binding " + binding + " is keyed with objects but the member holds " + accessor.ValueType.Name + "; it is not animated", context);
                continue;
            }

            referenceAccessors[b] = accessor;
            referenceTargets[b] = target;
            referenceOwners[b] = owner;
            referenceDefaults[b] = accessor.ReadReference(target);
            // Keys can be resolved only now, because the type they must have comes from the member
            // just found.
            ResolveKeys(b, accessor.ValueType, context);
        }
    }

    /// <summary>Gives every layer room to record a blend's starting values, so no transition allocates.</summary>
    public void SizeSnapshots(LayerPlayback[] layers)
    {
        foreach (var layer in layers)
        {
            if (layer.Snapshot.Length != values.Length)
                layer.Snapshot = new float[values.Length];
        }
    }

    /// <summary>
    /// Layers are taken in array order and each mixes over the result of those before it, so
    /// reordering them changes the outcome.
    /// </summary>
    public void Evaluate(LayerPlayback[] layers)
    {
        var frame = ++stamp;
        for (var l = 0; l < layers.Length; l++)
        {
            var layer = layers[l];
            if (layer.State is null)
                continue;
            // The first layer always counts in full and its Weight is ignored; the others are
            // clamped to 0 to 1.
            var weight = l == 0 ? 1f : Math.Clamp(layer.Weight, 0f, 1f);
            if (weight <= 0f)
                continue;
            // The members still hold what was last written to them, since Apply runs only after
            // all layers. Taking the snapshot here makes a blend start from the pose on show. A
            // layer skipped for zero weight keeps the flag and takes its snapshot once it has
            // weight.
            if (layer.BlendStarted)
            {
                TakeSnapshot(layer);
                layer.BlendStarted = false;
            }

            var s = ++stamp;
            EvaluateClip(layer.State, layer.Time, source, sourceStamp, referenceSource, referenceSourceStamp, s);
            // Zero means there is no next state; Combine and CombineReferences test for it before
            // they look at destination stamps.
            var d = 0;
            if (layer.Next is not null)
            {
                d = ++stamp;
                EvaluateClip(layer.Next, layer.NextTime, destination, destinationStamp, referenceDestination, referenceDestinationStamp, d);
            }

            Combine(layer, weight, frame, s, d);
            CombineReferences(weight, frame, s, d);
        }

        Apply(frame);
    }

    /// <summary>Writes back every member's value from when it was bound.</summary>
    public void RestoreDefaults()
    {
        for (var b = 0; b < accessors.Length; b++)
        {
            if (accessors[b] is { } accessor && EngineObject.IsAlive(owners[b]))
                accessor.Write(targets[b]!, defaults.AsSpan(b * Stride, Stride));
        }

        for (var b = 0; b < referenceAccessors.Length; b++)
        {
            if (referenceAccessors[b] is { } accessor && EngineObject.IsAlive(referenceOwners[b]))
                accessor.WriteReference(referenceTargets[b]!, referenceDefaults[b]);
        }
    }

    /// <summary>
    /// Captures the live members and not this layer's own output, so the snapshot includes what
    /// other layers or other code gave them.
    /// </summary>
    private void TakeSnapshot(LayerPlayback layer)
    {
        if (layer.Snapshot.Length != values.Length)
            layer.Snapshot = new float[values.Length];
        for (var b = 0; b < accessors.Length; b++)
        {
            if (accessors[b] is { } accessor && EngineObject.IsAlive(owners[b]))
                accessor.Read(targets[b]!, layer.Snapshot.AsSpan(b * Stride, Stride));
        }
    }

    /// <summary>
    /// Samples one state into the given buffers and stamps each binding it keys with s. A state
    /// without a clip stamps nothing, so its members count as not keyed.
    /// </summary>
    private void EvaluateClip(AnimationState state, float time, float[] into, int[] stamps, EngineObject?[] referencesInto, int[] referenceStamps, int s)
    {
        var clip = state.Clip;
        if (clip is null)
            return;
        var local = clip.LocalTime(time);
        var map = prepared.MapOf(clip);
        var tracks = clip.PropertyTracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            // The map translates a track's index in this clip to the controller-wide binding
            // index; a negative entry means the track has no binding.
            var b = map.PropertyBinding[i];
            if (b < 0 || accessors[b] is null)
                continue;
            tracks[i].Evaluate(local, into.AsSpan(b * Stride, Stride));
            stamps[b] = s;
        }

        var references = clip.ReferenceTracks;
        for (var i = 0; i < references.Count; i++)
        {
            var b = map.ReferenceBinding[i];
            if (referenceAccessors[b] is null)
                continue;
            referencesInto[b] = references[i].Evaluate(local);
            referenceStamps[b] = s;
        }
    }

    /// <summary>
    /// Mixes source to destination by the layer's blend, then that result over the lower layers by
    /// weight. Take a member keyed only by the destination, with snapshot 2, destination 10 and
    /// blend 0.25: v is 4. Over a lower layer's 8 at weight 0.5 the value becomes 8 + (4 - 8) * 0.5
    /// = 6.
    /// </summary>
    private void Combine(LayerPlayback layer, float weight, int frame, int s, int d)
    {
        var blend = layer.Blend;
        var snapshot = layer.Snapshot;
        for (var b = 0; b < accessors.Length; b++)
        {
            var fromSource = sourceStamp[b] == s;
            var fromDestination = d != 0 && destinationStamp[b] == d;
            if (!fromSource && !fromDestination)
                continue;
            var first = written[b] != frame;
            // No lower layer has supplied a value this frame, so the buffer holds an old one; the
            // member's present value becomes the base to mix over.
            if (first && weight < 1f)
                accessors[b]!.Read(targets[b]!, values.AsSpan(b * Stride, Stride));
            var n = channels[b];
            for (var c = 0; c < n; c++)
            {
                var i = b * Stride + c;
                // A member the source does not key starts from the snapshot, or from the pending
                // value when the snapshot is too short. One the destination does not key has to
                // equal from, so it follows the source through the whole blend.
                var from = fromSource ? source[i] : snapshot.Length > i ? snapshot[i] : values[i];
                var to = fromDestination ? destination[i] : from;
                var v = from + (to - from) * blend;
                values[i] = first && weight >= 1f ? v : values[i] + (v - values[i]) * weight;
            }

            written[b] = frame;
        }
    }

    /// <summary>
    /// References cannot be mixed, so a layer replaces the lower layers' object from weight 0.5 up
    /// and contributes nothing below that. During a transition the destination's object wins from
    /// the first frame, whatever the blend.
    /// </summary>
    private void CombineReferences(float weight, int frame, int s, int d)
    {
        if (weight < 0.5f)
            return;
        for (var b = 0; b < referenceAccessors.Length; b++)
        {
            if (d != 0 && referenceDestinationStamp[b] == d)
                referenceValues[b] = referenceDestination[b];
            else if (referenceSourceStamp[b] == s)
                referenceValues[b] = referenceSource[b];
            else
                continue;
            referenceWritten[b] = frame;
        }
    }

    /// <summary>
    /// Each member is written at most once a frame, with the result of all layers, so setters do
    /// not see the intermediate values.
    /// </summary>
    private void Apply(int frame)
    {
        for (var b = 0; b < accessors.Length; b++)
        {
            if (written[b] == frame && EngineObject.IsAlive(owners[b]))
                accessors[b]!.Write(targets[b]!, values.AsSpan(b * Stride, Stride));
        }

        for (var b = 0; b < referenceAccessors.Length; b++)
        {
            if (referenceWritten[b] == frame && EngineObject.IsAlive(referenceOwners[b]))
                referenceAccessors[b]!.WriteReference(referenceTargets[b]!, referenceValues[b]);
        }
    }

    /// <summary>
    /// Several clips may key the same binding, so every clip's map is searched and each matching
    /// track is resolved against the member's type.
    /// </summary>
    private void ResolveKeys(int binding, Type memberType, object context)
    {
        foreach (var clip in prepared.Clips)
        {
            var map = prepared.MapOf(clip);
            for (var i = 0; i < map.ReferenceBinding.Length; i++)
            {
                if (map.ReferenceBinding[i] == binding)
                    clip.ReferenceTracks[i].Resolve(memberType, context);
            }
        }
    }

    /// <summary>
    /// On false the out values are null despite their types, so callers must leave the binding
    /// alone. On success target and owner are the same object: one is handed to the accessor, the
    /// other is asked whether it is alive.
    /// </summary>
    private static bool Resolve(SceneObject root, PropertyBinding binding, object context, out object target, out EngineObject owner, out MemberAccessor accessor)
    {
        target = null!;
        owner = null!;
        accessor = null!;
        var obj = binding.Path.Length == 0 ? root : root.Transform.Find(binding.Path)?.SceneObject;
        if (obj is null)
        {
            Log.Warning("Animation binding " + binding + ": no object at that path below '" + root.Name + "'; it is not animated", context);
            return false;
        }

        EngineObject? found = binding.Component == PropertyBinding.SceneObjectComponent ? obj : FindComponent(obj, binding.Component);
        if (found is null)
        {
            Log.Warning("Animation binding " + binding + ": '" + obj.Name + "' has no " + binding.Component + "; it is not animated", context);
            return false;
        }

        var member = MemberAccessor.For(found.GetType(), binding.Member);
        if (member is null)
        {
            Log.Warning("Animation binding " + binding + ": " + found.GetType().Name + " has no writable number, flag, vector, colour or object member of that name; it is not animated", context);
            return false;
        }

        target = found;
        owner = found;
        accessor = member;
        return true;
    }

    /// <summary>
    /// Matches a component's own class or any base class below Component, by short or full name, so
    /// a binding that names a base class finds a derived component. The first match in component
    /// order wins.
    /// </summary>
    private static Component? FindComponent(SceneObject obj, string typeName)
    {
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            var component = obj.GetComponentAt(i);
            if (component.IsDestroyed)
                continue;
            for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
            {
                if (type.Name == typeName || type.FullName == typeName)
                    return component;
            }
        }

        return null;
    }
}
