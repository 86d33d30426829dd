using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;

namespace Curbside.Game.Scenes.SafeAreas;

/// <summary>One widget a panel keeps in what the banners leave, and where it was last kept.</summary>
public sealed class SafeItem
{
    internal SafeItem(string path, bool acrossOnly, bool centred = true) => (Path, AcrossOnly, Centred) = (path, acrossOnly, centred);

    /// <summary>Under the panel's root.</summary>
    public string Path { get; }

    /// <summary>Centred across only: it keeps its own height on the screen (a strip along an edge).</summary>
    public bool AcrossOnly { get; }

    /// <summary>Centred in its region; otherwise it keeps its place and only shrinks, about its pivot, to stay inside.</summary>
    public bool Centred { get; }

    public UiRect? Rect { get; internal set; }

    /// <summary>What the banners left it, in canvas units, the last time it was placed.</summary>
    public Rect Region { get; internal set; }
}

/// <summary>
/// A panel's rule for the banners: which of them the game may show while the panel is up, and the widgets it keeps
/// clear of them. While a banner it shares the screen with is up, each such widget (a card, with the column of
/// ad cards beside it) is centred in what the banners leave, shrunk only as far as it must to fit there; with no
/// banner up, that is the whole screen. Everything else on the panel is laid out clear of the banners it names.
/// </summary>
public sealed class SafeArea : Component
{
    /// <summary>Room between a card and the column beside it, in layout units.</summary>
    public const float ColumnGap = 24;

    /// <summary>The banners the game's ad moments can put up over this panel.</summary>
    public BannerSlot Shares;

    readonly List<SafeItem> items = [];

    /// <summary>The widgets kept in what the banners leave.</summary>
    public IReadOnlyList<SafeItem> Items => items;

    UiRect? column;

    /// <summary>The column that stands left of the first item, placed with it as one group; null for none.</summary>
    public UiRect? Column => column;

    /// <summary>
    /// Moves the first item away from its place (layout units), as the settings card slides to keep the button under
    /// the pointer; it still shrinks to stay in what the banners leave. Cleared whenever the panel is hidden, so it
    /// opens at its place again.
    /// </summary>
    public Vector2 Nudge;

    /// <summary>Adds a widget centred in what the banners leave.</summary>
    public SafeArea Centre(string path, bool acrossOnly = false)
    {
        items.Add(new SafeItem(path, acrossOnly) { Rect = UiPath.Require<UiRect>(Owner, path) });
        return this;
    }

    /// <summary>
    /// Adds a widget (the panel's root itself for an empty path) that keeps its place beside the banners level with
    /// it, and shrinks about its pivot as far as it must to stay clear of them.
    /// </summary>
    public SafeArea Keep(string path)
    {
        var rect = path.Length == 0 ? Owner.GetComponent<UiRect>()! : UiPath.Require<UiRect>(Owner, path);
        // A row whose items reach past its rectangle fits by what it shows.
        rect.Size = rect.Size with { X = MathF.Max(rect.Size.X, UiLayoutPass.ContentSize(rect.Owner).X) };
        items.Add(new SafeItem(path, acrossOnly: true, centred: false) { Rect = rect });
        return this;
    }

    /// <summary>Names the column of ad cards that stands left of the first item.</summary>
    public SafeArea Beside(string path)
    {
        column = UiPath.Require<UiRect>(Owner, path);
        return this;
    }

    protected override void OnDisabled() => Nudge = Vector2.Zero;

    protected override void OnLateFrame()
    {
        try { Place(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Places every item at once, for the banners up now.</summary>
    public void Place()
    {
        if (items.Count == 0) return;
        var ads = this.Service<AdsManager>();
        // Only the banners up that this panel shares the screen with take room from it.
        var reserved = Shares & BannerSlots.Shown(ads);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Rect is not { Owner.ActiveInHierarchy: true } rect || rect.Canvas is not { } canvas) continue;
            float scale = canvas.Scale;
            var side = i == 0 && column is { Owner.ActiveInHierarchy: true } ? column : null;
            var size = rect.Size;
            if (side is not null) size = new Vector2(side.Size.X + ColumnGap + size.X, MathF.Max(side.Size.Y, size.Y));
            (float, float)? level = item.AcrossOnly ? Level(rect, scale) : null;
            var region = SafeRegion.For(reserved, size * scale, ads, level);
            item.Region = region;
            // From canvas units to the parent's layout units.
            var parent = rect.ParentRect;
            var origin = parent?.CanvasRect.Min ?? Vector2.Zero;
            var area = new Rect((region.X - origin.X) / scale, (region.Y - origin.Y) / scale, region.Width / scale, region.Height / scale);
            var parentSize = parent?.LayoutSize ?? canvas.LayoutSize;
            if (!item.Centred)
            {
                var keep = rect.FitRoom;
                var room = new Padding(area.X, keep.Top, parentSize.X - area.Right, keep.Bottom);
                rect.KeepInside = true;
                if (keep != room) rect.FitRoom = room;
                continue;
            }
            float fit = SafeRegion.Fit(size, area);
            var group = Centred(size * fit, area);
            if (side is not null)
            {
                var sideRect = new Rect(group.X, group.Center.Y - side.Size.Y * fit / 2, side.Size.X * fit, side.Size.Y * fit);
                var cardRect = new Rect(group.Right - rect.Size.X * fit, group.Center.Y - rect.Size.Y * fit / 2, rect.Size.X * fit, rect.Size.Y * fit);
                Allot(side, sideRect, sideRect, parentSize, Vector2.Zero, false);
                Allot(rect, cardRect, cardRect, parentSize, Nudge, false);
            }
            else Allot(rect, group, area, parentSize, i == 0 ? Nudge : Vector2.Zero, item.AcrossOnly);
        }
    }

    /// <summary>How high the widget reaches on the canvas at its full size, before any shrinking to fit.</summary>
    static (float Top, float Bottom) Level(UiRect rect, float scale)
    {
        var now = rect.CanvasRect;
        float full = rect.Size.Y * rect.Scale.Y * scale;
        float pivot = now.Y + rect.Pivot.Y * now.Height;
        float top = pivot - rect.Pivot.Y * full;
        return (top, top + full);
    }

    static Rect Centred(Vector2 size, Rect area) => new(area.Center.X - size.X / 2, area.Center.Y - size.Y / 2, size.X, size.Y);

    /// <summary>Puts the widget's pivot where <paramref name="at"/> has it and lets it shrink to stay inside <paramref name="room"/>.</summary>
    static void Allot(UiRect rect, Rect at, Rect room, Vector2 parentSize, Vector2 nudge, bool acrossOnly)
    {
        var anchor = rect.AnchorMin * parentSize;
        var pivot = new Vector2(at.X + rect.Pivot.X * at.Width, at.Y + rect.Pivot.Y * at.Height);
        var position = pivot - anchor + nudge;
        if (acrossOnly) position.Y = rect.AnchoredPosition.Y;
        if (rect.AnchoredPosition != position) rect.AnchoredPosition = position;
        rect.KeepInside = true;
        var keep = rect.FitRoom;
        var fitRoom = new Padding(room.X, acrossOnly ? keep.Top : room.Y, parentSize.X - room.Right, acrossOnly ? keep.Bottom : parentSize.Y - room.Bottom);
        if (rect.FitRoom != fitRoom) rect.FitRoom = fitRoom;
    }
}
