using Engine.Core;
using Engine.UI;

/// <summary>Makes every UI graphic below a parent (not the parent's own) let pointer ray casts through.</summary>
public sealed class TurnOffRaycast : Component
{
    public void TurnOff(Transform? parent = null)
    {
        parent ??= Transform;
        var report = "TurnOff\n\n";
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            foreach (var graphic in child.SceneObject.GetComponents<Graphic>())
            {
                graphic.RaycastTarget = false;
                report += child.Name + "\n";
            }

            Log.Info(report, this);
            if (child.ChildCount > 0)
                TurnOff(child);
        }
    }
}
