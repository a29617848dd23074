using Engine.Core;

namespace Vorn;

public static partial class OrderedViewsManager
{
    /// <summary>
    /// One entry of the stack. <see cref="high"/> is the entry above, except on the top entry, where it names the
    /// lowest entry (itself when alone); <see cref="low"/> is the entry below. The member is held weakly.
    /// </summary>
    public sealed class ViewNode
    {
        public ViewNode high;
        public readonly int order;
        public ViewNode? low;
        public readonly WeakReference<IOrderedView> weakVal;
        public bool visible;

        internal ViewNode(IOrderedView view, int order)
        {
            high = this;
            this.order = order;
            weakVal = new WeakReference<IOrderedView>(view);
        }

        /// <summary>The member, or none once it is gone.</summary>
        public IOrderedView? value => weakVal.TryGetTarget(out var view) && !IsDestroyed(view) ? view : null;

        /// <summary>The entry above; none for the top.</summary>
        public ViewNode? up => ReferenceEquals(this, topNode) ? null : high;

        public ViewNode? down => low;

        public ViewNode? Previous => low;

        public ViewNode? Next => up;

        public bool Equals(IOrderedView other) => ReferenceEquals(value, other);

        /// <summary>A new entry directly below this one.</summary>
        public ViewNode InsertAfter(IOrderedView view, int order)
        {
            var node = new ViewNode(view, order) { high = this, low = low };
            if (low is not null)
                low.high = node;
            else
                topNode!.high = node;
            low = node;
            return node;
        }

        /// <summary>A new entry directly above this one; it becomes the top when this one was.</summary>
        public ViewNode InsertBefore(IOrderedView view, int order)
        {
            var node = new ViewNode(view, order) { low = this };
            if (ReferenceEquals(this, topNode))
            {
                node.high = high;
                topNode = node;
            }
            else
            {
                node.high = high;
                high.low = node;
            }

            high = node;
            return node;
        }

        /// <summary>Passes the state to the member when it differs or when forced; false when the member is gone or failed.</summary>
        public bool TryVisibilityChange(bool visible, bool force)
        {
            var view = value;
            if (view is null)
                return false;
            if (!force && visible == this.visible)
                return true;
            this.visible = visible;
            try
            {
                view.OnVisibilityChanged(visible);
                return true;
            }
            catch (Exception e)
            {
                Utils.LogException(e, "Ordered View");
                return false;
            }
        }

        /// <summary>True when the member went away without leaving the stack, which is reported.</summary>
        public bool IsLost()
        {
            if (value is not null)
                return false;
            Log.Warning("Ordered Views: The view with order " + order +
                " was removed from memory before `this.RemoveView()` was called.\nPlease check if you forgot to call `this.RemoveView()` in the view's life cycle.");
            return true;
        }

        /// <summary>Unlinks the entry; true when it was the top.</summary>
        public bool Delete()
        {
            var wasTop = ReferenceEquals(this, topNode);
            if (wasTop)
            {
                if (low is null)
                {
                    topNode = null;
                }
                else
                {
                    low.high = ReferenceEquals(high, this) ? low : high;
                    topNode = low;
                }
            }
            else
            {
                high.low = low;
                if (low is not null)
                    low.high = high;
                else
                    topNode!.high = high;
            }

            high = this;
            low = null;
            return wasTop;
        }

        private static bool IsDestroyed(IOrderedView view) => view is EngineObject obj && obj.IsDestroyed;
    }
}
