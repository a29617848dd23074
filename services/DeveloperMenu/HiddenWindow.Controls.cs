/*
 * Fills the hidden menu with its information text and its lines of controls, including those that
 * marked methods of the game add. FindExtensions gathers these methods by attribute, and Of picks
 * those of one type. Build-information extensions receive the text builder, utilities a row, and
 * line extensions the vertical container, all through Call, which logs a failure and returns a
 * marker so that the rest of the menu is still built. AddInfoText and AddControlLines take a
 * vertical offset and return the height they used, which lets a caller stack them.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using Engine.Core;
using Engine.Platform;
using Engine.Text;
using Engine.UI;

namespace Vorn.DeveloperMenu;

public partial class HiddenInformation
{
    public partial class HiddenWindow
    {
        public const int InfoMaxFontSize = 30;
        public const int UtilitiesPerLandscapeRow = 7;
        /// <summary>
        /// Used for square screens too, since landscape means strictly wider than high.
        /// </summary>
        public const int UtilitiesPerPortraitRow = 4;

        /// <summary>The version of the prototype this menu's layout follows.</summary>
        public const string PrototypeVersion = "7.9.5";

        /// <summary>Marked public static methods of the game's code, highest priority first.</summary>
        public static List<Extension> FindExtensions()
        {
            var found = new List<Extension>();
            foreach (var (method, mark) in TypeRegistry.StaticMethodsMarkedWith<HiddenMenuExtensionAttribute>())
            {
                // Reflection reports IsPublic as false for a nested type, so public nested classes
                // need the second test.
                if (method.IsPublic && method.DeclaringType is { IsPublic: true } or { IsNestedPublic: true })
                    found.Add(new Extension(mark.type, mark.priority, method));
            }

            // Comparing b with a puts the highest priority first. List.Sort is not stable, so
            // methods of equal priority have no guaranteed order.
            found.Sort(static (a, b) => b.priority.CompareTo(a.priority));
            return found;
        }

        /// <summary>
        /// Runs the utility extensions into rows under <paramref name="container"/>, starting a row before each
        /// whenever the count that succeeded is a multiple of the row size; returns the rows started.
        /// </summary>
        public static List<RectTransform> AddUtilityRows(Transform container, IEnumerable<Extension> utilities, bool landscape)
        {
            var perRow = landscape ? UtilitiesPerLandscapeRow : UtilitiesPerPortraitRow;
            var rows = new List<RectTransform>();
            var succeeded = 0;
            RectTransform? row = null;
            foreach (var extension in utilities)
            {
                // With four to a row and no failures, nine utilities start rows before the first,
                // fifth and ninth, which makes three.
                if (row is null || succeeded % perRow == 0)
                    rows.Add(row = AddHorizontal(container));
                // A void method returns null from Invoke, which still counts as success; only the
                // Failed marker does not.
                if (Call(extension, [row]) is not Failed)
                    succeeded++;
            }

            return rows;
        }

        /// <summary>The app, the engine and the machine, then every build-information extension's lines.</summary>
        public string BuildInfoText()
        {
            var info = new StringBuilder();
            var invariant = CultureInfo.InvariantCulture;
            info.Append(AppInfo.Identifier).Append(": <b>").Append(AppInfo.Version).Append("</b>\n");
            info.Append("Engine: <b>").Append(DeviceFacts.EngineVersion).Append("</b> Prototype: <b>").Append(PrototypeVersion).Append("</b>\n");
            info.Append("Core: ").Append(DeviceFacts.ProcessorCount.ToString(invariant)).Append('x')
                .Append(DeviceFacts.ProcessorFrequencyMHz.ToString(invariant)).Append("MHz ").Append(DeviceFacts.OperatingSystem)
                .Append(" RAM: ").Append(DeviceFacts.SystemMemoryMB.ToString(invariant))
                .Append(" GPU: ").Append(DeviceFacts.GraphicsMemoryMB.ToString(invariant)).Append('\n');
            // Each extension appends to the same builder, so its text lands after the lines above,
            // in the order of the extensions.
            foreach (var extension in Of(HiddenMenuExtension.BuildInfo))
                Call(extension, [info]);
            // A closing line break would make CountLines report one line too many and the text box
            // too high.
            if (info.Length > 0 && info[^1] == '\n')
                info.Length--;
            return info.ToString();
        }

        private float AddInfoText(float positionY)
        {
            var info = BuildInfoText();
            // The height comes from the line breaks alone, so a line that wraps is not counted
            // twice.
            var height = InfoLineHeight * CountLines(info);
            var text = AddText(info, mainContentTran, height, positionY);
            text.Color = Color.White;
            text.Alignment = BoxAlignment.UpperCenter;
            text.ResizeTextMaxSize = InfoMaxFontSize;
            text.SceneObject.AddComponent<Outline>();
            return height;
        }

        /// <summary>The fixed row, the utility rows, the run-time controls and the line extensions, 70 units a line.</summary>
        private float AddControlLines(float positionY)
        {
            var container = AddVertical(mainContentTran);
            // Pivot and anchors fix the container to the top edge across the parent's full width,
            // so the negative offset moves it down and the zero width in SizeDelta adds nothing to
            // that width.
            container.Pivot = new Vector2(0.5f, 1f);
            container.AnchorMin = new Vector2(0f, 1f);
            container.AnchorMax = Vector2.One;
            container.AnchoredPosition = new Vector2(0f, -positionY);
            var fixedRow = AddHorizontal(container);
            AddButton(fixedRow, "Rate app", OpenRateAppURL);
            // The toggle starts from whether the component exists, so it is right when the menu is
            // reopened with the overlay running.
            AddToggle(fixedRow, "Test Helper", ServiceContainer.gameObject.GetComponent<TestHelper>() is not null, ToggleTestHelper);
            AddButton(fixedRow, "Clear data", ClearData);
            AddButton(fixedRow, "Close", CloseWindow);
            // The leading 1 is the fixed row. With two utility rows, one run-time handler and one
            // line extension the total is 5 lines, or 350 units.
            var lines = 1 + AddUtilityRows(container, Of(HiddenMenuExtension.Utility), DeviceScreen.Width > DeviceScreen.Height).Count;
            lines += AddRunTimeControls(container);
            foreach (var extension in Of(HiddenMenuExtension.GUILine))
            {
                // A failed extension reserves no height.
                if (Call(extension, [container]) is not Failed)
                    lines++;
            }

            var height = lines * singleControllLineHeight;
            container.SizeDelta = new Vector2(0f, height);
            return height;
        }

        /// <summary>Each <see cref="onCreateGUI"/> handler on its own guard; a failing one is logged and adds no line.</summary>
        private static int AddRunTimeControls(Transform container)
        {
            if (onCreateGUI is null)
                return 0;
            var lines = 0;
            // Handlers are called one by one because invoking the combined delegate would stop at
            // the first exception and skip the rest.
            foreach (var handler in onCreateGUI.GetInvocationList())
            {
                try
                {
                    ((Action<Transform>)handler)(container);
                    lines++;
                }
                catch (Exception e)
                {
                    // Names the handler's class and method, since the subscriber cannot be told
                    // from the menu's own code.
                    CatchedException.Log("Hidden menu onCreateGUI " + handler.Method.DeclaringType?.FullName + "." + handler.Method.Name, e);
                }
            }

            return lines;
        }

        private IEnumerable<Extension> Of(HiddenMenuExtension type) => extensions.Where(e => e.type == type);

        /// <summary>
        /// The last line has no break after it, hence the 1; an empty text also counts as one line.
        /// </summary>
        private static int CountLines(string text) => text.Count(static c => c == '\n') + 1;

        /// <summary>
        /// A private type as the marker cannot be confused with anything an extension returns, null
        /// included.
        /// </summary>
        private sealed class Failed
        {
            public static readonly Failed Instance = new();
        }

        /// <summary>
        /// Runs a static method with the given arguments. Invoke wraps whatever the method throws
        /// in TargetInvocationException, while a signature that does not fit raises one of the
        /// other two types, so both kinds end in a log entry and the marker.
        /// </summary>
        private static object? Call(Extension extension, object?[] arguments)
        {
            try
            {
                return extension.method.Invoke(null, arguments);
            }
            catch (Exception e) when (e is TargetInvocationException or ArgumentException or TargetParameterCountException)
            {
                // Logs the extension's own exception rather than the reflection wrapper around it.
                var cause = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
                CatchedException.Log("Hidden menu attach " + extension.type + " extension failed. Target: "
                    + extension.method.DeclaringType?.FullName + "." + extension.method.Name, cause);
                return Failed.Instance;
            }
        }
    }
}
