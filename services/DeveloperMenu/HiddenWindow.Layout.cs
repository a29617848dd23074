/*
 * Lays out the fixed frame of the menu: the background, the scroll view with its bar, and the
 * loading cover. Build calls BuildMainContainer before its first yield, because the later steps
 * write into the objects it stores in fields. ResizeContent then sets the size of mainContentTran,
 * SetProgress stretches loadProgressRect, and BlocksStep destroys loadingOverlay together with the
 * bar inside it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.UI;

namespace Vorn.DeveloperMenu;

public partial class HiddenInformation
{
    public partial class HiddenWindow
    {
        public static readonly Color BackColor = new(0f, 0.208f, 0.208f);
        public static readonly Color ScrollBarColor = new(1f, 1f, 1f, 0.7f);
        public static readonly Color ScrollHandleColor = new(0.63f, 1f, 0.63f);
        public static readonly Color LoadingColor = new(0.6f, 0.6f, 0.6f, 0.7f);
        public static readonly Color ProgressColor = new(0.3f, 1f, 0.3f);

        /// <summary>The progress bar starts here, a tenth in from the left.</summary>
        public const float ProgressStart = 0.1f;

        /// <summary>
        /// The dark teal back, the scroll view across the safe area's width and the whole screen's height with its bar
        /// on the right, and the grey loading cover with its green bar over it all.
        /// </summary>
        private void BuildMainContainer()
        {
            baseObject.AddComponent<Image>().Color = BackColor;
            mainContentTran = AddRectView(baseTran, FirstContentHeight, out var viewTran);
            var safe = DeviceScreen.SafeArea;
            // At least 1, so a reported width of zero cannot cause a division by zero. With a safe
            // area from 100 to 2300 on a 2400 wide screen, the anchors become about 0.042 and
            // 0.958.
            var screenWidth = Math.Max(1, DeviceScreen.Width);
            viewTran.AnchorMin = new Vector2(safe.X / screenWidth, 0f);
            viewTran.AnchorMax = new Vector2(safe.XMax / screenWidth, 1f);
            viewTran.SizeDelta = Vector2.Zero;
            // ResizeContent takes 25 off the content's width; moving it left by half of that,
            // 12.5, leaves the whole gap on the right for the scroll bar.
            mainContentTran.AnchoredPosition = new Vector2(-rightScrollOffset / 2f, 0f);
            mainScrollRect = viewTran.SceneObject.GetComponent<ScrollView>()!;
            mainScrollRect.VerticalScrollbar = AddScrollBar(viewTran);
            mainScrollRect.VerticalScrollbarVisibility = ScrollbarVisibility.AutoHide;

            loadingOverlay = AddObject("Loading", baseTran, out var loadingTran);
            RectTransformUtils.Stretch(loadingTran);
            loadingOverlay.AddComponent<Image>().Color = LoadingColor;
            // The bar first spans 0.1 to 0.2 of the width. SetProgress moves only the right
            // anchor, to 0.4, 0.5 and then 0.7, so the left end stays put.
            AddObject("Progress", loadingTran, out loadProgressRect, new Vector4(ProgressStart, 0.5f, ProgressStart * 2f, 0.5f),
                new Rect(0f, 0f, 0f, singleControllLineHeight), 0f, 0.5f).AddComponent<Image>().Color = ProgressColor;
        }

        private static Scrollbar AddScrollBar(RectTransform view)
        {
            // Both horizontal anchors and the pivot sit at 1, which keeps the strip 25 wide
            // against the view's right edge at any view size.
            var bar = AddObject("Scroll", view, new Vector4(1f, 0f, 1f, 1f), new Rect(0f, 0f, rightScrollOffset, 0f), 1f, 0.5f);
            bar.AddComponent<Image>().Color = ScrollBarColor;
            var scrollbar = bar.AddComponent<Scrollbar>();
            scrollbar.Direction = SliderDirection.BottomToTop;
            var handle = AddObject("Handle", bar.Transform, out var handleTran);
            RectTransformUtils.Stretch(handleTran);
            var handleImage = handle.AddComponent<Image>();
            handleImage.Color = ScrollHandleColor;
            scrollbar.TargetGraphic = handleImage;
            scrollbar.HandleRect = handleTran;
            return scrollbar;
        }
    }
}
