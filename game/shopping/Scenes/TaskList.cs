using System.Numerics;
using Engine.Core;
using Game;

namespace Morvek.Recipes;

/// <summary>Mum's list: the paper with five written lines, the places of the goods on it, the crosses and the OK button, waiting off screen.</summary>
internal static class TaskList
{
    private static readonly Vector3 MomAside = new(20f, 0f, 0f);
    private static readonly Vector3 PaperAside = new(200f, -12f, 0f);

    public static PlaygroundGameTaskLinks Build(Transform parent)
    {
        var holder = new SceneObject("TaskList", parent);
        var links = holder.AddComponent<PlaygroundGameTaskLinks>();
        links.TaskMom = new SceneObject("TaskMom", holder.Transform).Transform;
        links.TaskMom.LocalPosition = MomAside;

        var paper = new PicturePiece("shops/ListPaper") { At = PaperAside, Order = 10, SortingLayer = ShopScene.InterfaceLayer, Name = "Blank" }.Build(holder.Transform);
        links.Blank = paper.Transform;
        links.ParentItems = Row("Items", paper.Transform, 0f, "shops/ListLine");
        links.ParentTaskPieceHolders = Row("TaskPieces", paper.Transform, -1.3f, null);
        links.ParentResultPieceHolders = Row("ResultPieces", paper.Transform, -1.3f, null);
        links.ParentCrosses = Row("Crosses", paper.Transform, -1.3f, "shops/ListCross");

        var face = new PicturePiece("shops/ListOkButton") { At = new(0f, -3.6f, 0f), Order = 12, SortingLayer = ShopScene.InterfaceLayer, Name = "OKListButton" };
        links.OKListButton = new ButtonPiece(face, 0.8f).Build(paper.Transform);
        return links;
    }

    /// <summary>Five places down the paper, one per list good; a picture in each when given, shown at scale zero.</summary>
    private static Transform Row(string name, Transform paper, float x, string? picture)
    {
        var row = new SceneObject(name, paper).Transform;
        for (var i = 0; i < PlaygroundController.TaskGoodsCount; i++)
        {
            var position = new Vector3(x, 2.1f - i * 1.1f, 0f);
            if (picture is null)
                new SceneObject("Place" + i, row).Transform.LocalPosition = position;
            else
                new PicturePiece(picture) { At = position + new Vector3(0.6f, 0f, 0f), Order = 11, SortingLayer = ShopScene.InterfaceLayer, Name = name + i, Scale = 0f }.Build(row);
        }

        return row;
    }
}
