/*
 * Turns a loaded sound bundle into clips inside the sound storage without blocking a frame. Load
 * starts the asynchronous read and registers it with the scene loader, so a transition waits for
 * it. When the read completes, OnComplete filters the assets and BufferClips replaces the matching
 * set of sounds in the handler. For a localized bundle it then marks the language as ready.
 */
using System.Collections;
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Vorn.SceneManagement;

namespace Vorn.AssetBundles;

public partial class LocalizationBundles
{
    /// <summary>Makes the clips of one bundle over a few frames and stores them; the next transition waits for it.</summary>
    public sealed class LoadAudioAsync(bool localized, LocalizationBundles handler)
    {
        public readonly bool localized = localized;
        public readonly LocalizationBundles handler = handler;

        public void Load(ContentBundle bundle)
        {
            var operation = bundle.LoadAllAssetsAsync<AudioClip>();
            operation.Completed += OnComplete;
            SceneLoaderBase.AddLoadable(new ClipsLoadable(operation, bundle.Name));
        }

        public void OnComplete(BundleAssetsOperation operation)
        {
            var clips = new List<AudioClip>(operation.Assets.Count);
            foreach (var asset in operation.Assets)
            {
                if (asset is AudioClip clip)
                    clips.Add(clip);
            }

            BufferClips(clips);
        }

        public void BufferClips(IReadOnlyList<AudioClip> clips)
        {
            // The flag given at construction decides which set is replaced; the other one is left
            // untouched.
            var target = localized ? handler.language_sounds : handler.nonlanguage_sounds;
            if (clips.Count > 0)
            {
                // The old sounds go only once new clips are in hand, so an empty bundle logs an
                // error and leaves the previous set in place.
                target.Clear();
                foreach (var clip in clips)
                    handler.AddSound(clip, target);
            }
            else
            {
                VornDebug.Localization.Error((localized ? "Localized" : "Non-Localized") + " AssetBundle have no AudioClips");
            }

            // Also reached when the bundle had no clips. The language is the target at the moment
            // of completion, not the one set when Load was called.
            if (localized)
                handler.SetReadyLanguage(handler.target_lang, true);
        }
    }

    /// <summary>The clips being made, as work a transition waits for.</summary>
    private sealed class ClipsLoadable(BundleAssetsOperation operation, string name) : ILoadable
    {
        public string identifier => "clips of " + name;

        public bool isDone => operation.IsDone;

        public float progress => operation.Progress;

        public string GetProgressBytesString() => string.Empty;

        public IEnumerator GetEnumerator()
        {
            // Yields once per frame until the operation ends; one that is already done yields
            // nothing.
            while (!operation.IsDone)
                yield return null;
        }

        public void Dispose()
        {
        }
    }
}
