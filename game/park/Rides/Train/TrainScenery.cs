/*
 * Makes the small scene pieces that the train's looks are put together from, so a theme only has
 * to give a sprite, a spot and a layer. The West theme, for one, makes a holder, hangs pictures
 * and points under it, then wraps it with a routine name as an element for the fun manager.
 * Nothing is kept here between calls.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Morvek.Recipes;

namespace Carousel_v2.TrainGame;

/// <summary>Small builders the themes share: a named holder, a picture on a layer, a point, an element of a theme.</summary>
public static class TrainScenery
{
    public const string Art = TrainVehiclesPiece.Art;
    public const string FrontLayer = "Front";
    public const string BackLayer = "Background";

    /// <summary>
    /// Starts inactive unless told otherwise, so scenery stays hidden until something turns its
    /// holder on.
    /// </summary>
    public static SceneObject Holder(Transform parent, string name, bool active = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        obj.SetActive(active);
        return obj;
    }

    public static SpriteRenderer Picture(Transform parent, string sprite, Vector3 at, float scale, string layer, int order = 0) =>
        new PicturePiece(Art + sprite) { At = at, Scale = scale, SortingLayer = layer, Order = order }.Build(parent);

    public static Transform Point(Transform parent, string name, Vector3 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = at;
        return obj.Transform;
    }

    public static TrainFunElementManager.TrainFunElement Element(SceneObject holder, string routine) => new() { Holder = holder, NameFunRoutine = routine };

    /// <summary>A line renderer between two points, for a web's thread.</summary>
    public static LineRenderer Thread(SceneObject obj, string layer, int order)
    {
        var line = obj.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        // Both ends are world positions, so moving the object does not move the line; the caller
        // has to set them.
        line.UseWorldSpace = true;
        line.Width = 0.04f;
        line.StartColor = line.EndColor = Color.FromBytes(0x9A, 0x8F, 0xB8);
        line.SortingLayerName = layer;
        line.SortingOrder = order;
        return line;
    }
}
