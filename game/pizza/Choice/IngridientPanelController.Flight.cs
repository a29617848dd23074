using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;
using Vorn.Audio;

public sealed partial class IngridientPanelController
{
    public const string InterfaceLayer = "interface";
    public const string ThrowSound = "Throw";
    public const float FlyingScale = 1.5f;
    public const float ArcHeight = 3f;
    public const float LandedScale = 0.1f;

    [NonSerialized]
    public List<SceneObject> _listFlyIngrs = [];

    /// <summary>A world copy of every shown icon, where the icon is on screen, ready to fly.</summary>
    public void SpawnElements()
    {
        var camera = Camera.Main;
        foreach (var place in _listImageIngridients)
        {
            if (!place.SceneObject.ActiveSelf)
                continue;
            var copy = new SceneObject("Flying " + (place.Sprite?.Name ?? place.SceneObject.Name));
            var renderer = copy.AddComponent<SpriteRenderer>();
            renderer.Sprite = place.Sprite;
            renderer.SortingLayerName = InterfaceLayer;
            copy.Transform.Position = WorldPointOf(place.RectTransform, camera);
            copy.Transform.LocalScale = new Vector3(FlyingScale, FlyingScale, 1f);
            _listFlyIngrs.Add(copy);
        }
    }

    /// <summary>The world point at depth 0 under the middle of a rectangle, as the camera shows it.</summary>
    public static Vector3 WorldPointOf(RectTransform rect, Camera? camera)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var screen = rect.LocalToScreen(rect.Rect.Center);
        if (camera is null)
            return new Vector3(screen, 0f);
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector3(world.X, world.Y, 0f);
    }

    /// <summary>Throws the copies one after the other in an arc down onto the point, shrinking as they go.</summary>
    public IEnumerator LaunchIngridients(Vector3 target)
    {
        var path = new[] { target + new Vector3(0f, ArcHeight, 0f), target };
        foreach (var copy in _listFlyIngrs)
        {
            AudioController.PlaySound(ThrowSound, StreamGroup.FX, 0.9f, false);
            var flying = copy;
            flying.Transform.TweenPath(path, timeForEach).SetEase(Easing.Linear);
            flying.Transform.TweenScale(new Vector3(LandedScale, LandedScale, 1f), timeForEach).SetEase(Easing.Linear).OnComplete(() =>
            {
                Tweening.Complete(flying.Transform);
                flying.SetActive(false);
            });
            yield return new WaitSeconds(0.2f);
        }
    }
}
