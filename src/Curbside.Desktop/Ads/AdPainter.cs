/*
 * Paints house-ad banners, the full-screen ad and the consent dialog with immediate Raylib calls.
 * The caller supplies positions and sizes, sets Personalised before painting because badges and
 * the full-screen caption read it, and has a 2D camera active so that fixed coordinates such as
 * 1920 by 1080 land on the canvas. The three public painters share small helpers for pills,
 * badges, wrapped text and shortened text, which all size words through Measure. The mouse
 * position only changes button colours here; no click is handled. Two small caches, for
 * translations and for the personalised caption, save rebuilding strings between frames.
 */
using System.Numerics;
using Curbside.Desktop.Ui;
using Curbside.Engine.Ads;
using Curbside.Engine.Ads.Overlay;
using Curbside.Engine.UI.Languages;
using Raylib_cs;
using Colour = Curbside.Engine.Rendering.Colour;
using Rect = Curbside.Engine.UI.Rect;

namespace Curbside.Desktop.Ads;

/// <summary>Draws house ads in canvas units (the caller sets the 2D camera): the frame, the "Ad" badge, the words and the art.</summary>
sealed class AdPainter(FontSet fonts, UiLanguage? language = null)
{
    // The form's and the badge's words in the game's language, looked up once per language: drawn every frame.
    readonly Dictionary<string, string> translated = new(StringComparer.Ordinal);
    int translatedFor = -1;

    /// <summary>
    /// With no language, or with the source language, the English comes back untouched and the
    /// cache is never consulted. The English text itself is the key, so callers should pass fixed
    /// strings; text that varies would add an entry per variant until the version changes.
    /// </summary>
    string T(string english)
    {
        if (language is null || language.IsSource) return english;
        // A changed version drops every cached word at once, so text from two languages never
        // mixes on screen.
        if (language.Version != translatedFor) { translated.Clear(); translatedFor = language.Version; }
        if (!translated.TryGetValue(english, out var shown)) translated[english] = shown = language.Translate(english);
        return shown;
    }

    static readonly Color BadgeFill = new(255, 204, 0, 255);
    static readonly Color BadgeInk = new(20, 20, 20, 255);
    static readonly Color BarFill = new(10, 12, 18, 235);

    public void Banner(BannerView view, Rect r)
    {
        var c = HouseAdCreative.ForBanner(view.UnitId, view.Position, view.Round);
        Fill(r, c.Background);
        Raylib.DrawRectangleLinesEx(Rl(r), 3, new Color(255, 255, 255, 200));
        // The shape picks the layout, not the named size: 300 by 250 is large because 250 exceeds
        // 150, while 728 by 90 becomes a strip because 90 is below 364.
        bool large = r.Height > r.Width * 0.5f;
        if (large)
        {
            var art = new Rect(r.X + 16, r.Y + 16, r.Width - 32, r.Height * 0.5f);
            HouseArt.Draw(c, art);
            // The width of 0 is deliberate: DrawBadge widens the box to fit its words.
            DrawBadge(new Rect(r.X + 24, r.Y + 24, 0, 40), BadgeText(view.IsTest), 28);
            Text(c.Product, new Vector2(r.X + 24, art.Bottom + 18), 44, c.Ink, bold: true, maxWidth: r.Width - 48);
            Text(c.Tagline, new Vector2(r.X + 24, art.Bottom + 74), 26, Fade(c.Ink, 0.9f), maxWidth: r.Width - 48);
            Pill(new Rect(r.X + 24, r.Bottom - 84, 260, 64), c.Action, c.Accent, 30);
        }
        else
        {
            // The badge's width depends on its translated words, so the icon and text are placed
            // from the rectangle it returns, not from a fixed offset.
            var badge = DrawBadge(new Rect(r.X + 10, r.Y + (r.Height - 40) / 2, 0, 40), BadgeText(view.IsTest), 26);
            float iconX = badge.Right + 20;
            HouseArt.Icon(c, new Vector2(iconX + 38, r.Y + r.Height / 2), r.Height * 0.36f);
            float textX = iconX + 88, actionW = 158;
            // Text stops 178 units short of the right edge and the button starts 170 short of it,
            // which leaves a gap of 8. Change the button's width or margin together with this sum.
            float textW = r.Right - actionW - 20 - textX;
            Text(c.Product, new Vector2(textX, r.Y + 12), 30, c.Ink, bold: true, maxWidth: textW);
            Text(c.Headline, new Vector2(textX, r.Y + 54), 23, Fade(c.Ink, 0.9f), maxWidth: textW);
            Pill(new Rect(r.Right - actionW - 12, r.Y + (r.Height - 56) / 2, actionW, 56), c.Action, c.Accent, 22);
        }
    }

    /// <summary>
    /// Order matters, since later shapes cover earlier ones: background, band and art first, then
    /// the words, then the top bar and its contents, and the close button last so nothing hides it.
    /// </summary>
    public void FullScreen(FullScreenLayout l, Vector2? mouse)
    {
        var c = l.Creative;
        Fill(l.Screen, c.Background);
        // A soft diagonal band so the page reads as a poster, not as a game screen.
        Raylib.DrawTriangle(new Vector2(0, 1080), new Vector2(1920, 1080), new Vector2(1920, 380), new Color(255, 255, 255, 18));

        HouseArt.Draw(c, l.Art);
        Text(c.Product.ToUpperInvariant(), new Vector2(l.Headline.X, l.Headline.Y - 70), 44, c.Accent, bold: true, maxWidth: l.Headline.Width);
        Wrapped(c.Headline, l.Headline, 88, c.Ink, bold: true);
        Wrapped(c.Tagline, l.Tagline, 44, Fade(c.Ink, 0.88f));
        Pill(l.Action, c.Action, c.Accent, 46);

        Raylib.DrawRectangleRec(Rl(l.TopBar), BarFill);
        DrawBadge(l.Badge, T(l.BadgeText), 38);
        // The full-screen badge keeps its place in the bar; the caption beside it says the ad was picked for the player.
        Text(Personalised ? PersonalisedCaption(l.CaptionText) : l.CaptionText, new Vector2(l.Caption.X, l.Caption.Y + 10), 34, new Colour(0.9f, 0.92f, 0.95f), maxWidth: l.Caption.Width);
        if (l.StatusText.Length > 0)
        {
            // Measured with the same size and weight as the draw below, so the words end exactly
            // at Status.Right whatever their length.
            var size = Measure(l.StatusText, 38, bold: true);
            Text(l.StatusText, new Vector2(l.Status.Right - size.X, l.Status.Y + 8), 38, new Colour(1, 1, 1), bold: true);
        }
        // Null means no bar at all, while 0 still draws the dark track. The fraction scales the
        // width directly, so 0.25 fills a quarter of it.
        if (l.Progress is { } p)
        {
            Raylib.DrawRectangleRec(Rl(l.ProgressBar), new Color(0, 0, 0, 140));
            Fill(l.ProgressBar with { Width = l.ProgressBar.Width * p }, c.Accent);
        }
        if (l.HintText.Length > 0)
        {
            var size = Measure(l.HintText, 30, bold: false);
            // The box grows leftwards from the hint's right edge, and its extra 32 units give 16
            // of padding on each side of the words.
            var box = new Rect(l.Hint.Right - size.X - 32, l.Hint.Y, size.X + 32, l.Hint.Height);
            Raylib.DrawRectangleRounded(Rl(box), 0.5f, 8, new Color(0, 0, 0, 150));
            Text(l.HintText, new Vector2(box.X + 16, box.Y + 6), 30, new Colour(1, 1, 1));
        }
        if (l.CloseButton is { } close)
        {
            // A null mouse counts as not hovering, so the button keeps its resting colour.
            bool over = mouse is { } m && close.Contains(m);
            if (l.CloseIsWide) Pill(close, l.CloseText, over ? new Colour(1, 1, 1) : new Colour(0.93f, 0.94f, 0.96f), 42, ink: BadgeInk);
            else
            {
                var centre = new Vector2(close.Center.X, close.Center.Y);
                Raylib.DrawCircleV(centre, close.Width / 2, over ? new Color(255, 255, 255, 255) : new Color(235, 238, 242, 255));
                // Each arm of the cross reaches a fifth of the width from the centre on both axes:
                // a button 60 wide has a radius of 30 and arms reaching 12, well inside the
                // circle.
                float a = close.Width * 0.2f;
                Raylib.DrawLineEx(centre - new Vector2(a, a), centre + new Vector2(a, a), 7, BadgeInk);
                Raylib.DrawLineEx(centre + new Vector2(-a, a), centre + new Vector2(a, -a), 7, BadgeInk);
            }
        }
    }

    /// <summary>The answer to the consent form allows personalised ads; the badge says so.</summary>
    public bool Personalised { get; set; }

    // Constant strings: the badge is drawn every frame.
    string BadgeText(bool test) => T((test, Personalised) switch
    {
        (true, true) => AdBadges.TestPersonalised,
        (true, false) => AdBadges.Test,
        (false, true) => AdBadges.Personalised,
        _ => AdBadges.Plain,
    });

    // The personalised caption, made once per caption rather than once per frame.
    string? captionFor, personalisedCaption;

    string PersonalisedCaption(string caption)
    {
        // Compares the reference, not the characters, which is cheap but means an equal caption in
        // a new string object is joined again. Only the latest caption is kept.
        if (!ReferenceEquals(caption, captionFor))
        {
            captionFor = caption;
            personalisedCaption = caption + " · picked for you";
        }
        return personalisedCaption!;
    }

    /// <summary>A badge at least as wide as <paramref name="r"/> and as its words; returns where it went.</summary>
    Rect DrawBadge(Rect r, string text, float size)
    {
        var m = Measure(text, size, bold: true);
        // Adds 12 units of padding on each side of the words; a wider rectangle passed in keeps
        // its width. The left edge stays put, so growth goes to the right.
        r = r with { Width = MathF.Max(r.Width, m.X + 24) };
        Raylib.DrawRectangleRounded(Rl(r), 0.3f, 6, BadgeFill);
        Raylib.DrawTextEx(fonts.Bold, text, new Vector2(r.Center.X - m.X / 2, r.Center.Y - m.Y / 2), size, 0, BadgeInk);
        return r;
    }

    /// <summary>The consent dialog: a card over a dimmed screen with the question and its two answers.</summary>
    public void ConsentForm(Vector2? mouse)
    {
        Raylib.DrawRectangle(0, 0, 1920, 1080, new Color(6, 10, 18, 200));
        var card = ConsentFormLayout.Card;
        Raylib.DrawRectangleRounded(Rl(card), 0.06f, 10, new Color(246, 248, 251, 255));
        Raylib.DrawRectangleRounded(Rl(card with { Height = 110 }), 0.3f, 10, new Color(41, 128, 205, 255));
        // Squares off the header's lower corners: the rounded shape is 110 high, and this strip
        // covers its lower part from 60 to 110, leaving only the top corners round.
        Raylib.DrawRectangleRec(Rl(new Rect(card.X, card.Y + 60, card.Width, 50)), new Color(41, 128, 205, 255));
        Text(T(ConsentFormLayout.Title), new Vector2(card.X + 60, card.Y + 26), 56, new Colour(1, 1, 1), bold: true);
        Wrapped(T(ConsentFormLayout.Body), new Rect(card.X + 60, card.Y + 150, card.Width - 120, 220), 38, new Colour(0.12f, 0.15f, 0.2f));
        Text(T(ConsentFormLayout.Footer), new Vector2(card.X + 60, card.Y + 380), 28, new Colour(0.4f, 0.45f, 0.52f));
        bool OverIt(Rect r) => mouse is { } m && r.Contains(m);
        Pill(ConsentFormLayout.Decline, T(ConsentFormLayout.DeclineText),
            OverIt(ConsentFormLayout.Decline) ? new Colour(0.78f, 0.82f, 0.88f) : new Colour(0.86f, 0.89f, 0.93f), 40);
        Pill(ConsentFormLayout.Agree, T(ConsentFormLayout.AgreeText),
            OverIt(ConsentFormLayout.Agree) ? new Colour(0.2f, 0.74f, 0.44f) : new Colour(0.15f, 0.68f, 0.38f), 44, ink: new Color(255, 255, 255, 255));
    }

    /// <summary>
    /// The label is centred and never shortened, so a long translation can run past the ends of the
    /// pill.
    /// </summary>
    void Pill(Rect r, string text, Colour fill, float size, Color? ink = null)
    {
        Raylib.DrawRectangleRounded(Rl(r), 0.5f, 12, Rlc(fill));
        var m = Measure(text, size, bold: true);
        Raylib.DrawTextEx(fonts.Bold, text, new Vector2(r.Center.X - m.X / 2, r.Center.Y - m.Y / 2), size, 0, ink ?? BadgeInk);
    }

    /// <summary>
    /// Breaks greedily at spaces. Only the rectangle's X, Y and Width are used; its Height does not
    /// limit the number of lines.
    /// </summary>
    void Wrapped(string text, Rect r, float size, Colour colour, bool bold = false)
    {
        float y = r.Y;
        var line = "";
        foreach (var word in text.Split(' '))
        {
            string tryLine = line.Length == 0 ? word : line + " " + word;
            // The length check keeps a first word that is too wide from emitting an empty line;
            // such a word gets a line to itself and overruns the width.
            if (line.Length > 0 && Measure(tryLine, size, bold).X > r.Width)
            {
                Text(line, new Vector2(r.X, y), size, colour, bold);
                y += size * 1.1f;
                line = word;
            }
            else line = tryLine;
        }
        if (line.Length > 0) Text(line, new Vector2(r.X, y), size, colour, bold);
    }

    void Text(string text, Vector2 at, float size, Colour colour, bool bold = false, float maxWidth = float.MaxValue)
    {
        // Text that fits is drawn unchanged. Otherwise characters come off the end until the rest
        // plus an ellipsis fits, stopping at one character, so a tiny or negative maxWidth still
        // draws something.
        if (Measure(text, size, bold).X > maxWidth)
        {
            while (text.Length > 1 && Measure(text + "\u2026", size, bold).X > maxWidth) text = text[..^1];
            text = text.TrimEnd() + "\u2026";
        }
        Raylib.DrawTextEx(bold ? fonts.Bold : fonts.Regular, text, at, size, 0, Rlc(colour));
    }

    /// <summary>
    /// The font choice and the spacing of 0 must match the DrawTextEx calls, or centring, right
    /// alignment and wrapping would all drift.
    /// </summary>
    Vector2 Measure(string text, float size, bool bold) => Raylib.MeasureTextEx(bold ? fonts.Bold : fonts.Regular, text, size, 0);

    static void Fill(Rect r, Colour c) => Raylib.DrawRectangleRec(Rl(r), Rlc(c));

    internal static Rectangle Rl(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// Channels are fractions of one. Clamping comes before the cast so that out-of-range values
    /// saturate instead of wrapping, and the cast truncates: 0.5 gives 127.
    /// </summary>
    internal static Color Rlc(Colour c) => new(
        (byte)Math.Clamp(c.R * 255, 0, 255), (byte)Math.Clamp(c.G * 255, 0, 255),
        (byte)Math.Clamp(c.B * 255, 0, 255), (byte)Math.Clamp(c.A * 255, 0, 255));

    /// <summary>
    /// Scales the existing alpha instead of replacing it, so a colour at 0.5 faded by 0.9 ends at
    /// 0.45.
    /// </summary>
    internal static Colour Fade(Colour c, float a) => c with { A = c.A * a };
}
