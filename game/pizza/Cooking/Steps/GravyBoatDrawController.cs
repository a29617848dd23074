using Game.Scripts.Helpers;

namespace Game.Scripts.Cooking.Steps;

/// <summary>The sauce layer the boat paints, in the shape of the recipe's dough.</summary>
public sealed class GravyBoatDrawController : CustomDrawController
{
    public void HideSauce()
    {
        if (SourceSpriteRenderer is { } sauce)
            sauce.Enabled = false;
        DrawSpriteData?.DrawSpriteRenderer.SceneObject.SetActive(false);
        SceneObject.SetActive(false);
    }
}
