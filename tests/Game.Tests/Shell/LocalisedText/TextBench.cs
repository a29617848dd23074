using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Scenes;
using Engine.UI;
using Game.Tests.Support;
using Vorn.Localization;

namespace Game.Tests.Shell.LocalisedText;

/// <summary>
/// A scene with one canvas, over the test's own English and Russian tables, started in English; labels are added
/// to the canvas inactive, so their components are set up before they first refresh.
/// </summary>
public abstract class TextBench : ShellTest
{
    public const string SceneName = "TextBench";

    private static readonly (string Key, string English, string Russian)[] Texts =
    [
        ("fruit", "Fruit-and-Vegetables", "Фрукты-и-Овощи"),
        ("bakery", "Bakery-Shop", "Булочная-Магазин"),
        ("toys", "Toys", "Игрушки"),
        ("apples", "{0} apples", "{0} яблок"),
        ("misfit", "{0} apples", "{0} яблок и {1} груш"),
        ("both", "{0} and {1}", "{0} и {1}"),
        ("pear", "pear", "груша"),
        ("plum", "plum", "слива"),
        ("red", "Red", "Красный"),
        ("ball", "Ball", "Мяч"),
        ("a", "A", "А"),
        ("b", "B", "Б"),
    ];

    private Transform canvas = null!;

    protected TextBench()
    {
        AppInfo.DeviceLanguage = "English";
        WriteContent("ProjectSettings.json", "{ \"available_languages\": [10, 30], \"locale_text_format\": 1, \"localized_text_path\": { \"prefix\": \"LanguageText/Text/\", \"postfix\": \"\" } }");
        WriteContent("LanguageText/Text/english.json", Table(t => t.English));
        WriteContent("LanguageText/Text/russian.json", Table(t => t.Russian));
        Host.Registry.Add(new BenchScene());
        Boot(SceneName);
        Host.StepUntil(() => LocalizationManager.localization_text is not null && SceneDirector.ActiveScene?.Name == SceneName);
        canvas = new SceneObject("Canvas").AddComponent<Canvas>().Transform;
    }

    protected static void Switch(Languages.Language lang) => LocalizationManager.SetLanguage(lang);

    /// <summary>A label showing the text, with the components the setup adds, enabled once they are set.</summary>
    protected Label Label(string shown, Action<SceneObject, Label>? setup = null) => Label<Label>(shown, setup);

    /// <summary>As <see cref="Label(string, Action{SceneObject, Label}?)"/>, for a kind of label.</summary>
    protected T Label<T>(string shown, Action<SceneObject, T>? setup = null)
        where T : Label, new()
    {
        var obj = new SceneObject("Label");
        obj.SetActive(false);
        obj.AddComponent<RectTransform>().SetParent(canvas, false);
        var label = obj.AddComponent<T>();
        label.Text = shown;
        setup?.Invoke(obj, label);
        obj.SetActive(true);
        return label;
    }

    private static string Table(Func<(string Key, string English, string Russian), string> text) =>
        "{\"data\":[" + string.Join(",", Texts.Select(t => "{\"key\":\"" + t.Key + "\",\"text\":\"" + text(t) + "\"}")) + "]}";

    private sealed class BenchScene : ISceneRecipe
    {
        public string Name => SceneName;

        public int BuildIndex => -1;

        public void Build(Scene scene) => new SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag }.AddComponent<Engine.Rendering.Camera>().Transform.Position = new Vector3(0f, 0f, -10f);
    }
}
