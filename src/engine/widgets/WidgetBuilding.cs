namespace Kelmar.Engine;

/// <summary>The placing of a widget, in the manner of <see cref="NodeBuilding"/>.</summary>
public static class WidgetBuilding
{
    extension<T>(T widget)
        where T : Widget
    {
        public T Sized(float width, float height) => widget.Tap(_ => widget.Size = new(width, height));

        public T Sized(float side) => widget.Sized(side, side);

        public T Wide(float width) => widget.Tap(_ => widget.Width = width);

        /// <summary>Puts its centre at an offset from a point of the parent, outside any layout.</summary>
        public T Pinned(Vector2 anchor, float x = 0, float y = 0)
        {
            widget.IgnoresLayout = true;
            widget.AnchorMin = widget.AnchorMax = anchor;
            return widget.At(x, y);
        }

        /// <summary>Lays its own edge or corner on the same one of the parent, outside any layout.</summary>
        public T Docked(Vector2 anchor, float x = 0, float y = 0) => widget.Pinned(anchor, x, y).Pivoted(anchor);

        public T Pivoted(Vector2 pivot) => widget.Tap(_ => widget.Pivot = pivot);

        /// <summary>Stretches over the parent, less a margin, outside any layout.</summary>
        public T Filling(float margin = 0) => widget.Filling(new Insets(margin));

        public T Filling(Insets margins)
        {
            (widget.AnchorMin, widget.AnchorMax, widget.Pivot) = (Vector2.Zero, Vector2.One, Anchors.Center);
            widget.IgnoresLayout = true;
            widget.SizeDelta = -margins.Total;
            return widget.At((margins.Left - margins.Right) / 2, (margins.Bottom - margins.Top) / 2);
        }

        /// <summary>Stops the pointer from reaching what lies behind.</summary>
        public T Blocking() => widget.Tap(_ => widget.TakesInput = true);

        public T Clipping() => widget.Tap(_ => widget.ClipsChildren = true);
    }
}
