using Engine.Audio;
using Engine.Core;

namespace Vorn.Audio;

/// <summary>A scene's own music: when it starts, the running music stops and one of its loops plays, picked at random.</summary>
public sealed class RandomMusic : Component
{
    public List<AudioClip> _listMusicLoops = new();

    protected override void OnStart()
    {
        if (_listMusicLoops is not { Count: > 0 })
            throw new InvalidOperationException("RandomMusic.OnStart | _listMusicLoops is empty | object = " + SceneObject.Name);
        AudioController.Release(StreamGroup.MUSIC);
        AudioControllerBase.PlayMusic(Utils.GetRandomElement(_listMusicLoops).Name, 1f, true);
    }
}
