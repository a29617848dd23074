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

        var paper = SceneArt.Picture("shops/ListPaper", PaperAside, 10, parent: holder.Transform, name: "Blank");
        paper.SortingLayerName = "interface";
        links.Blank = paper.Transform;
        links.ParentItems = Row("Items", paper.Transform, 0f, "shops/ListLine");
        links.ParentTaskPieceHolders = Row("TaskPieces", paper.Transform, -1.3f, null);
        links.ParentResultPieceHolders = Row("ResultPieces", paper.Transform, -1.3f, null);
        links.ParentCrosses = Row("Crosses", paper.Transform, -1.3f, "shops/ListCross");

        var ok = SceneArt.RoundButton("shops/ListOkButton", new Vector3(0f, -3.6f, 0f), 12, 0.8f, parent: paper.Transform, name: "OKListButton");
        ok.GetComponent<Engine.Rendering.SpriteRenderer>()!.SortingLayerName = "interface";
        links.OKListButton = ok;
        return links;
    }

    /// <summary>Five places down the paper, one per list good; a picture in each when given.</summary>
    private static Transform Row(string name, Transform paper, float x, string? picture)
    {
        var row = new SceneObject(name, paper).Transform;
        for (var i = 0; i < PlaygroundController.TaskGoodsCount; i++)
        {
            var position = new Vector3(x, 2.1f - i * 1.1f, 0f);
            if (picture is null)
            {
                new SceneObject("Place" + i, row).Transform.LocalPosition = position;
                continue;
            }

            var mark = SceneArt.Picture(picture, position + new Vector3(0.6f, 0f, 0f), 11, parent: row, name: name + i);
            mark.SortingLayerName = "interface";
            mark.Transform.LocalScale = Vector3.Zero;
        }

        return row;
    }
}
