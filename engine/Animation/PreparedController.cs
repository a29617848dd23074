/*
 * Flattens the bindings of a controller's clips into index tables, so that playback can address a
 * member by number instead of comparing paths and names. The constructor does all the work in one
 * pass and records the versions it read. IsCurrent compares those versions later, and a false
 * result means a new instance has to be built, since the tables are not updated in place.
 * Properties and references are numbered separately, each from 0.
 */
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// A controller's members as one table: every distinct binding its clips key gets an index, and each clip
/// maps its tracks onto those indices. Built once per change and shared by every animator playing it.
/// </summary>
internal sealed class PreparedController
{
    private readonly int version;
    /// <summary>
    /// A copy of the controller's list, so IsCurrent checks the same clips that clipVersions was
    /// filled from, index for index.
    /// </summary>
    private readonly AnimationClip[] clips;
    private readonly int[] clipVersions;
    private readonly Dictionary<AnimationClip, ClipMap> maps = new(ReferenceEqualityComparer.Instance);

    public PreparedController(AnimationController controller)
    {
        version = controller.Version;
        clips = [.. controller.Clips];
        clipVersions = new int[clips.Length];
        var properties = new List<PropertyBinding>();
        var channels = new List<int>();
        var references = new List<PropertyBinding>();
        for (var c = 0; c < clips.Length; c++)
        {
            var clip = clips[c];
            clipVersions[c] = clip.Version;
            var propertyIndex = new int[clip.PropertyTracks.Count];
            for (var t = 0; t < propertyIndex.Length; t++)
            {
                var track = clip.PropertyTracks[t];
                // Bindings are records and compare by value, so equal path, component and member
                // share an index across clips. If the first clip keys A and B and the second B and
                // C, their maps are [0, 1] and [1, 2].
                var index = properties.IndexOf(track.Binding);
                if (index < 0)
                {
                    index = properties.Count;
                    properties.Add(track.Binding);
                    channels.Add(track.ChannelCount);
                }
                else if (channels[index] != track.ChannelCount)
                {
                    Log.Warning("Animation clip '" + clip.Name + "' keys " + track.Binding + " with " + track.ChannelCount + " channels where another clip uses " + channels[index] + "; the track is skipped", controller);
                    index = -1;
                }

                propertyIndex[t] = index;
            }

            var referenceIndex = new int[clip.ReferenceTracks.Count];
            for (var t = 0; t < referenceIndex.Length; t++)
            {
                var binding = clip.ReferenceTracks[t].Binding;
                var index = references.IndexOf(binding);
                if (index < 0)
                {
                    index = references.Count;
                    references.Add(binding);
                }

                // References have no channel count to disagree on, so no entry here is -1.
                referenceIndex[t] = index;
            }

            maps[clip] = new ClipMap(propertyIndex, referenceIndex);
        }

        Properties = [.. properties];
        PropertyChannels = [.. channels];
        References = [.. references];
    }

    public PropertyBinding[] Properties { get; }

    /// <summary>
    /// Parallel to Properties: the same index gives the binding and its number of float channels.
    /// </summary>
    public int[] PropertyChannels { get; }

    public PropertyBinding[] References { get; }

    public AnimationClip[] Clips => clips;

    /// <summary>
    /// Throws for a clip that was not in the controller when this was built.
    /// </summary>
    public ClipMap MapOf(AnimationClip clip) => maps[clip];

    public bool IsCurrent(AnimationController controller)
    {
        // Checked first, since a changed controller may hold other clips than the ones copied
        // here; the loop then catches edits inside a clip.
        if (controller.Version != version)
            return false;
        for (var i = 0; i < clips.Length; i++)
        {
            if (clips[i].Version != clipVersions[i])
                return false;
        }

        return true;
    }

    /// <summary>For each track of a clip, the binding index it writes (-1 when skipped).</summary>
    public sealed record ClipMap(int[] PropertyBinding, int[] ReferenceBinding);
}
