using System.Numerics;
using System.Reflection;
using System.Text;
using Engine.Core;
using Engine.Platform;
using Engine.Scenes;
using Engine.Storage;
using Engine.UI;
using Vorn.Services;

namespace Vorn.DeveloperMenu;

public partial class HiddenInformation
{
    /// <summary>
    /// The developer menu on its own canvas: the build facts, the fixed buttons, then the controls other parts
    /// add through methods marked with <see cref="HiddenMenuExtensionAttribute"/>.
    /// </summary>
    public partial class HiddenWindow : CanvasConstructor
    {
        public const float rightScrollOffset = 25f;
        public const float singleControllLineHeight = 70f;
        public const float InfoLineHeight = 30f;

        public readonly string backToSceneName;
        public readonly RectTransform mainContentTran;
        public readonly List<Extension> extensions;

        public HiddenWindow(string backToSceneName, RectTransform parent) : base(MenuSceneName, parent)
        {
            this.backToSceneName = backToSceneName ?? string.Empty;
            HiddenMenuState.isOpened = true;
            baseObject.AddComponent<Image>().Color = new Color(0f, 0.208f, 0.208f, 1f);
            mainContentTran = AddRectView(baseTran, 1000f, out var view);
            view.AnchorMin = Vector2.Zero;
            view.AnchorMax = Vector2.One;
            view.SizeDelta = new Vector2(-rightScrollOffset, 0f);

            extensions = FindExtensions();
            var height = 5f;
            var info = BuildInfoText();
            AddText(info, mainContentTran, InfoLineHeight * CountLines(info), height).Color = Color.White;
            height += InfoLineHeight * CountLines(info);
            height += AddControlLines(height);
            foreach (var extension in Of(HiddenMenuExtension.GUIBlock))
                height = Call(extension, [mainContentTran, height]) is float grown ? grown : height;
            mainContentTran.SizeDelta = new Vector2(0f, height);
        }

        /// <summary>Marked public static methods of the game's code, highest priority first.</summary>
        public static List<Extension> FindExtensions()
        {
            var found = new List<Extension>();
            foreach (var (method, mark) in TypeRegistry.StaticMethodsMarkedWith<HiddenMenuExtensionAttribute>())
            {
                if (method.IsPublic && method.DeclaringType is { IsPublic: true } or { IsNestedPublic: true })
                    found.Add(new Extension(mark.type, mark.priority, method));
            }

            found.Sort(static (a, b) => b.priority.CompareTo(a.priority));
            return found;
        }

        /// <summary>
        /// Runs the utility extensions into rows under <paramref name="container"/>, starting a row before each
        /// whenever the count that succeeded is a multiple of the row size; returns the rows started.
        /// </summary>
        public static List<RectTransform> AddUtilityRows(Transform container, IEnumerable<Extension> utilities, bool landscape)
        {
            var perRow = landscape ? 7 : 4;
            var rows = new List<RectTransform>();
            var succeeded = 0;
            RectTransform? row = null;
            foreach (var extension in utilities)
            {
                if (row is null || succeeded % perRow == 0)
                    rows.Add(row = AddHorizontal(container));
                if (Call(extension, [row]) is not Failed)
                    succeeded++;
            }

            return rows;
        }

        public void OpenRateAppURL() => InAppReview.OpenBrowser();

        /// <summary>"Clear data": wipes the preferences, then starts the game over so nothing in memory is written back.</summary>
        public static void ClearData()
        {
            var first = SceneDirector.Registry.Find(0)?.Name;
            Preferences.DeleteAll();
            Preferences.Save();
            WorldState.Reset();
            if (first is not null)
                SceneDirector.LoadScene(first);
        }

        public void CloseWindow()
        {
            foreach (var extension in Of(HiddenMenuExtension.OnClosed))
                Call(extension, []);
            HiddenMenuState.isOpened = false;
            if (backToSceneName.Length > 0)
                SceneDirector.LoadSceneAsync(backToSceneName);
        }

        private string BuildInfoText()
        {
            var info = new StringBuilder();
            info.Append(AppInfo.Identifier).Append(": <b>").Append(AppInfo.Version).Append("</b>\n");
            info.Append("Core: ").Append(Environment.ProcessorCount).Append(" OS: ").Append(Environment.OSVersion.VersionString).Append('\n');
            foreach (var extension in Of(HiddenMenuExtension.BuildInfo))
                Call(extension, [info]);
            if (info.Length > 0 && info[^1] == '\n')
                info.Length--;
            return info.ToString();
        }

        private float AddControlLines(float positionY)
        {
            var container = AddVertical(mainContentTran);
            container.Pivot = new Vector2(0.5f, 1f);
            container.AnchorMin = new Vector2(0f, 1f);
            container.AnchorMax = Vector2.One;
            container.AnchoredPosition = new Vector2(0f, -positionY);
            var fixedRow = AddHorizontal(container);
            AddButton(fixedRow, "Rate app", OpenRateAppURL);
            AddButton(fixedRow, "Clear data", ClearData);
            AddButton(fixedRow, "Close", CloseWindow);
            var lines = 1 + AddUtilityRows(container, Of(HiddenMenuExtension.Utility), AppInfo.ScreenWidth > AppInfo.ScreenHeight).Count;
            foreach (var extension in Of(HiddenMenuExtension.GUILine))
            {
                if (Call(extension, [container]) is not Failed)
                    lines++;
            }

            var height = lines * singleControllLineHeight;
            container.SizeDelta = new Vector2(0f, height);
            return height;
        }

        private IEnumerable<Extension> Of(HiddenMenuExtension type) => extensions.Where(e => e.type == type);

        private static int CountLines(string text) => text.Count(static c => c == '\n') + 1;

        private sealed class Failed
        {
            public static readonly Failed Instance = new();
        }

        private static object? Call(Extension extension, object?[] arguments)
        {
            try
            {
                return extension.method.Invoke(null, arguments);
            }
            catch (Exception e) when (e is TargetInvocationException or ArgumentException or TargetParameterCountException)
            {
                var cause = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
                CatchedException.Log("Hidden menu attach " + extension.type + " extension failed. Target: "
                    + extension.method.DeclaringType?.FullName + "." + extension.method.Name, cause);
                return Failed.Instance;
            }
        }
    }
}
