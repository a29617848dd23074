using Engine.Assets;
using Engine.Core;

namespace Vorn;

/// <summary>The "FadeScreen" template: the full-screen fade with its loading display as children.</summary>
public static class FadeScreenTemplate
{
    public const string LoadingDisplayName = "LoadingDisplay";

    public static void Register() => Content.RegisterTemplate(ServiceFade.template_path, Build);

    public static SceneObject Build()
    {
        var root = new SceneObject(ServiceFade.template_path);
        var loading = new SceneObject(LoadingDisplayName);
        loading.Transform.SetParent(root.Transform, false);
        root.AddComponent<Linker.ServiceFade>();
        return root;
    }
}
