/*
 * Draws the testers' overlay anew every frame and keeps its numbers current. OnEnable sizes the
 * controls from the screen and subscribes to the log and to full-screen ads; OnDisable undoes both
 * subscriptions. In between, OnLateUpdate reads the pointer, moves the button, refreshes the text
 * about once a second and draws either the error log or the overlay, never both. Position, open
 * state and counters live in fields because the immediate-mode controls are handed their state on
 * each draw.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Scenes;
using Engine.Time;
using Engine.UI;
using Vorn.ADS.Core;

namespace Vorn.DeveloperMenu;

public partial class HiddenInformation
{
    /// <summary>
    /// The testers' overlay: a draggable button showing the frame rate, and while open the scene, its time, the
    /// full-screen-ad count, the clock and a time-scale slider; captured errors open in a scrolling log.
    /// </summary>
    public sealed partial class TestHelper : Component
    {
        public const float ErrorLineChars = 55f;
        public const int StackLinesKept = 3;
        public const float MaxTimeScale = 3f;

        /// <summary>The rightmost strip of the error log scrolls instead of closing it.</summary>
        public const float ScrollStripWidth = 20f;

        /// <summary>Draws nothing: the error log's whole face is one button that closes it.</summary>
        private static readonly GuiStyle ClearStyle = new("clear");

        public Rect mainBtnRect;
        public Rect systemInfoRect;
        public Rect errorContentRect;
        public EventSystem? eventSystem;
        public GuiStyle? btnStyle;
        public GuiStyle? labelStyle;
        public int errorsCount;
        /// <summary>
        /// Estimated wrapped lines over all the errors, added to the real line breaks when the
        /// log's height is computed.
        /// </summary>
        public int additionalLine;
        public int interShownCount;
        public int lastFPS;
        /// <summary>
        /// Starts at 0, so the first late update already fills the text.
        /// </summary>
        public float nextUpdateTime;
        public bool open = true;
        public bool openErrorsLog;
        public bool drag;
        public bool firstChange;
        public string totalSystemInfo = string.Empty;
        public string errorContent = string.Empty;
        /// <summary>
        /// Also the lock object for the error fields, as entries may come from another thread.
        /// </summary>
        public readonly StringBuilder errorsList = new();
        public Vector2 scrollPosition;
        /// <summary>
        /// Where inside the button it was grabbed, not a screen position.
        /// </summary>
        public Vector2 startTouch;

        private string fpsText = "0";
        private string errorsText = string.Empty;
        private string scaleText = string.Empty;
        /// <summary>
        /// NaN differs from every number, so the first draw of the slider always builds the scale
        /// text.
        /// </summary>
        private float shownScale = float.NaN;

        protected override void OnEnable()
        {
            var width = (float)DeviceScreen.Width;
            var height = (float)DeviceScreen.Height;
            // The width follows the longer screen side and the height the shorter one, so both
            // survive a rotation: 1920 by 1080 gives about 125 by 65 and a font size of 32.
            mainBtnRect = new Rect(width * 0.01f, height * 0.5f, MathF.Max(width, height) * 0.065f, MathF.Min(width, height) * 0.06f);
            systemInfoRect = new Rect(5f, 0f, width / 2f, height / 2f);
            var fontSize = Math.Max(1, (int)(mainBtnRect.Height / 2f));
            btnStyle = new GuiStyle(Gui.Skin.Button) { FontSize = fontSize };
            labelStyle = new GuiStyle(Gui.Skin.Label) { FontSize = fontSize };
            Log.EntryLogged += OnLogEntry;
            AdsInterop.OnFullscreenAdVisibilityChanged += OnFullscreenAd;
        }

        protected override void OnDisable()
        {
            Log.EntryLogged -= OnLogEntry;
            AdsInterop.OnFullscreenAdVisibilityChanged -= OnFullscreenAd;
            // Without this, disabling the overlay with the log open would leave the game's event
            // system switched off.
            CloseErrorsLog();
        }

        protected override void OnLateUpdate()
        {
            var pointer = GuiPointer();
            // Dragging comes before drawing, so the button is drawn and hit-tested at its new
            // place in the same frame.
            DragMainButton(pointer);
            if (GameTime.RealTime >= nextUpdateTime)
                UpdateInfo();
            if (openErrorsLog)
                DrawErrorsLog(pointer);
            else
                DrawOverlay();
        }

        private void OnFullscreenAd(bool visible)
        {
            // The event also reports the ad closing, with false; counting only true makes one ad
            // one count.
            if (visible)
                interShownCount++;
        }

        private static Vector2 GuiPointer()
        {
            // Mouse positions count up from the bottom edge and GUI rectangles down from the top:
            // on a screen 1080 high, mouse Y 1000 becomes 80.
            var mouse = GameInput.MousePosition;
            return new Vector2(mouse.X, DeviceScreen.Height - mouse.Y);
        }

        private void DragMainButton(Vector2 pointer)
        {
            // A drag starts only with a press on the button but then goes on wherever the pointer
            // moves, until release. Subtracting the grab offset keeps the button from jumping to
            // the pointer.
            if (GameInput.GetMouseButtonDown(0) && mainBtnRect.Contains(pointer))
            {
                drag = true;
                startTouch = pointer - mainBtnRect.Position;
            }
            else if (drag && GameInput.GetMouseButton(0))
            {
                mainBtnRect = mainBtnRect with { X = pointer.X - startTouch.X, Y = pointer.Y - startTouch.Y };
            }

            if (GameInput.GetMouseButtonUp(0))
                drag = false;
        }

        private void UpdateInfo()
        {
            nextUpdateTime = GameTime.RealTime + 1f;
            // Taken from the latest frame alone, not averaged over the second: a delta of 0.016
            // gives 62. A zero delta gives 0 instead of a division by zero.
            lastFPS = GameTime.UnscaledDelta > 0f ? (int)(1f / GameTime.UnscaledDelta) : 0;
            var invariant = CultureInfo.InvariantCulture;
            fpsText = lastFPS.ToString(invariant);
            // The closed button shows only the frame rate, so the longer text is not built.
            if (!open)
                return;
            var seconds = (int)GameTime.RealTime;
            // Below 15 is red, 15 to 49 orange, and from 50 there is no tag; the closing tag below
            // must use the same limit of 50. The clock has no hours, so 3725 seconds read 62:05.
            var color = lastFPS < 15 ? "<color=red>" : lastFPS < 50 ? "<color=orange>" : string.Empty;
            totalSystemInfo = string.Format(invariant, "Scene: <b>{0}</b> : {1} sec\nInter count {2}\nTime: {3:D2}:{4:D2}{5} FPS: {6}{7}",
                SceneDirector.ActiveScene?.Name, (int)GameTime.TimeSinceSceneLoad, interShownCount, seconds / 60, seconds % 60,
                color, lastFPS, lastFPS < 50 ? "</color>" : string.Empty);
        }

        private void DrawOverlay()
        {
            open = Gui.Toggle(mainBtnRect, open, open ? "Hide" : fpsText, btnStyle);
            if (open)
            {
                Gui.Label(systemInfoRect, totalSystemInfo, labelStyle);
                DrawTimeScale();
            }

            // Drawn outside the open check, so errors stay reachable while the overlay is
            // collapsed.
            if (errorsCount > 0 && Gui.Button(new Rect(mainBtnRect.X, mainBtnRect.YMax + 3f, mainBtnRect.Width * 2f, mainBtnRect.Height), errorsText, btnStyle))
                OpenErrorsLog();
        }

        /// <summary>A slider of twice the time scale, 0 to 6, so the scale moves in halves from 0 to 3.</summary>
        private void DrawTimeScale()
        {
            var slider = new Rect(mainBtnRect.X + mainBtnRect.Width * 1.1f, mainBtnRect.Y, mainBtnRect.Width * 3f, mainBtnRect.Height);
            var doubled = Gui.HorizontalSlider(slider, GameTime.Scale * 2f, 0f, MaxTimeScale * 2f);
            // Writes only when the slider was moved, so a scale set by the game is left alone. The
            // cast drops the fraction: 3.7 becomes 3, a scale of 1.5.
            if (doubled != GameTime.Scale * 2f)
            {
                GameTime.Scale = (int)doubled / 2f;
                // The audio groups are looked up by reflection, so this is done only on the
                // overlay's first scale change.
                if (!firstChange)
                {
                    firstChange = true;
                    AudioCoreBridge.ChangeHandleTimeScaleForAudio(true);
                }
            }

            // Builds the caption only when the scale changes, whether through the slider or the
            // game, instead of on every draw.
            if (shownScale != GameTime.Scale)
            {
                shownScale = GameTime.Scale;
                scaleText = "<b>Scale x" + shownScale.ToString(CultureInfo.InvariantCulture) + "</b>";
            }

            Gui.Label(slider with { Y = slider.Y - slider.Height }, scaleText, labelStyle);
        }
    }
}
