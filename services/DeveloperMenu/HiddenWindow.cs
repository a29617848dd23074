using System.Collections;
using System.Numerics;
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
    /// add through methods marked with <see cref="HiddenMenuExtensionAttribute"/>. It is built over five frames
    /// behind a progress bar, so a menu with many controls does not stall one frame.
    /// </summary>
    public partial class HiddenWindow : CanvasConstructor
    {
        public const float rightScrollOffset = 25f;
        public const float singleControllLineHeight = 70f;
        public const float InfoLineHeight = 30f;
        public const float FirstContentHeight = 1000f;

        public readonly string backToSceneName;
        public readonly float safeAreaTopOffset;
        public RectTransform mainContentTran = null!;
        public RectTransform loadProgressRect = null!;
        public ScrollView mainScrollRect = null!;
        public List<Extension> extensions = [];

        private SceneObject? loadingOverlay;
        private float contentHeight;

        /// <summary>The menu on the service canvas, above every scene.</summary>
        public HiddenWindow(string backToSceneName) : this(backToSceneName, ServiceContainer.canvas)
        {
        }

        public HiddenWindow(string backToSceneName, RectTransform parent) : base(MenuSceneName, parent)
        {
            this.backToSceneName = backToSceneName ?? string.Empty;
            HiddenMenuState.isOpened = true;
            var screenHeight = Math.Max(1, DeviceScreen.Height);
            safeAreaTopOffset = parent.Rect.Height * (DeviceScreen.SafeArea.Y / screenHeight);
            CoroutineHandler.Start(Build());
        }

        /// <summary>True once the fifth frame has added the last controls and taken the progress bar away.</summary>
        public bool IsBuilt { get; private set; }

        public void OpenRateAppURL() => InAppReview.OpenBrowser();

        /// <summary>"Test Helper": on puts the test overlay on the service container, off removes it.</summary>
        public void ToggleTestHelper(ChangeToggle toggle, bool enabled)
        {
            var helper = ServiceContainer.gameObject.GetComponent<TestHelper>();
            if (enabled && helper is null)
                ServiceContainer.AddComponent<TestHelper>();
            else if (!enabled && helper is not null)
                EngineObject.Destroy(helper);
        }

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

        /// <summary>"Close": tells the closing extensions, then loads the scene the menu was opened from in place of the menu scene.</summary>
        public void CloseWindow()
        {
            foreach (var extension in Of(HiddenMenuExtension.OnClosed))
                Call(extension, []);
            HiddenMenuState.isOpened = false;
            if (backToSceneName.Length == 0)
                return;
            var load = SceneDirector.LoadSceneAsync(backToSceneName);
            if (load is not null)
                load.Completed += static _ => CreateEventSystemIfNotExist();
        }

        /// <summary>The main container at once, then one part a frame: the extensions, the facts, the controls, the blocks.</summary>
        private IEnumerator Build()
        {
            contentHeight = safeAreaTopOffset + 5f;
            BuildMainContainer();
            foreach (var step in (Action[])[FindExtensionsStep, InfoStep, ControlsStep, BlocksStep])
            {
                yield return null;
                if (baseObject.IsDestroyed)
                    yield break;
                step();
            }
        }

        private void FindExtensionsStep()
        {
            extensions = FindExtensions();
            SetProgress(0.4f);
        }

        private void InfoStep()
        {
            contentHeight += AddInfoText(contentHeight);
            ResizeContent();
            SetProgress(0.5f);
        }

        private void ControlsStep()
        {
            contentHeight += AddControlLines(contentHeight);
            ResizeContent();
            SetProgress(0.7f);
        }

        private void BlocksStep()
        {
            foreach (var extension in Of(HiddenMenuExtension.GUIBlock))
                contentHeight = Call(extension, [mainContentTran, contentHeight]) is float grown ? grown : contentHeight;
            ResizeContent();
            if (loadingOverlay is not null)
                EngineObject.Destroy(loadingOverlay);
            loadingOverlay = null;
            IsBuilt = true;
        }

        private void ResizeContent() => mainContentTran.SizeDelta = new Vector2(-rightScrollOffset, contentHeight);

        private void SetProgress(float share) => loadProgressRect.AnchorMax = new Vector2(share, loadProgressRect.AnchorMax.Y);
    }
}
