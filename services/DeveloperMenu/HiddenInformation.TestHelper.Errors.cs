/*
 * Collects logged errors for the testers' overlay and shows them in a full-screen scrolling view.
 * OnLogEntry appends each entry to errorsList and updates the caption of the button that opens the
 * log. OpenErrorsLog takes a snapshot of the text, measures it and switches the game's event
 * system off; DrawErrorsLog then draws that snapshot each frame until CloseErrorsLog switches the
 * event system back on. Errors arriving meanwhile show at the next opening.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Platform;
using Engine.UI;

namespace Vorn.DeveloperMenu;

public partial class HiddenInformation
{
    public sealed partial class TestHelper
    {
        /// <summary>Errors, assertions and exceptions with the top of their stack; plain lines and warnings are left out.</summary>
        public void OnLogEntry(LogEntry entry)
        {
            if (entry.Type is LogType.Info or LogType.Warning)
                return;
            var added = new StringBuilder();
            added.Append("-- ").Append(entry.Message).Append('\n');
            var kept = 0;
            foreach (var line in entry.StackTrace.Split('\n'))
            {
                if (kept == StackLinesKept)
                    break;
                var trimmed = line.Trim();
                // Blank lines are skipped before counting, so they do not use up the three kept
                // stack lines.
                if (trimmed.Length == 0)
                    continue;
                added.Append(" > ").Append(trimmed).Append('\n');
                kept++;
            }

            added.Append('\n');
            // The log may be written from another thread.
            lock (errorsList)
            {
                errorsList.Append(added);
                // Estimates the extra lines caused by wrapping, at 55 characters a line: an entry
                // of 120 characters adds 2.
                additionalLine += (int)(added.Length / ErrorLineChars);
                errorsCount++;
                errorsText = "ERRORS: " + errorsCount.ToString(CultureInfo.InvariantCulture);
            }
        }

        private void OpenErrorsLog()
        {
            lock (errorsList)
                errorContent = errorsList.ToString();
            var fontSize = labelStyle?.FontSize ?? 14;
            var lines = errorContent.Count(static c => c == '\n') + additionalLine;
            var width = DeviceScreen.Width - 15f;
            // Each line gets 1.25 times the font size, so 40 lines at size 20 make a content
            // height of 1000.
            errorContentRect = new Rect(0f, 0f, width - ScrollStripWidth, fontSize * 1.25f * lines);
            // Starts at the bottom, where the newest errors are; text shorter than the screen
            // stays at 0.
            scrollPosition = new Vector2(0f, MathF.Max(0f, errorContentRect.Height - DeviceScreen.Height));
            openErrorsLog = true;
            // Remembered so that closing re-enables the same event system; while it is off, taps
            // on the log do not reach the game's UI.
            eventSystem = EventSystem.Current;
            if (eventSystem is not null)
                eventSystem.Enabled = false;
            Log.Info("Font size = " + fontSize.ToString(CultureInfo.InvariantCulture) + " lines = " + lines.ToString(CultureInfo.InvariantCulture));
        }

        private void DrawErrorsLog(Vector2 pointer)
        {
            var view = new Rect(5f, 0f, DeviceScreen.Width - 15f, DeviceScreen.Height);
            scrollPosition = Gui.BeginScrollView(view, scrollPosition, errorContentRect);
            Gui.Label(errorContentRect, errorContent, labelStyle);
            Gui.EndScrollView();
            // Button and pointer test share one right edge: on a screen 800 wide both end at 770,
            // leaving 770 to 790 for scrolling.
            if (Gui.Button(view with { Width = view.Width - ScrollStripWidth }, string.Empty, ClearStyle) && pointer.X < view.XMax - ScrollStripWidth)
                CloseErrorsLog();
        }

        private void CloseErrorsLog()
        {
            openErrorsLog = false;
            // The event system may have been destroyed while the log was open. OnDisable also
            // calls this with no log open, and then the field is null.
            if (eventSystem is not null && !eventSystem.IsDestroyed)
                eventSystem.Enabled = true;
            eventSystem = null;
        }
    }
}
