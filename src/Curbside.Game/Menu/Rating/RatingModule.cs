/*
 * Runs the menu's rating prompt, where the player answers with stars or with faces. Each of the
 * two rows has its own pair of answer buttons, and picking in one row clears the other, so a
 * single choice shows at a time. Picks count from 0 and -1 means nothing chosen; a pick only
 * changes what is shown and is not stored. Open resets both rows, a pick reveals the matching
 * button, and Rate or ThankYou ends in Close, which is also the panel's back action.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Level;

namespace Curbside.Game.Menu.Rating;

/// <summary>The rating prompt: five stars or five faces; four or five lead to the store page, fewer to a thank-you.</summary>
public sealed class RatingModule : MenuModule
{
    static readonly Colour StarWhite = Colour.White;
    static readonly Colour StarYellow = Colour.FromBytes(255, 204, 0);

    [UiRef("ratePanel")] public SceneObject Panel = null!;

    [UiRef("ratePanel/Star1", "ratePanel/Star2", "ratePanel/Star3", "ratePanel/Star4", "ratePanel/Star5")]
    public SceneObject[] Stars = [];

    [UiRef("ratePanel/rateClicked")] public SceneObject RateButton = null!;
    [UiRef("ratePanel/thankuClicked")] public SceneObject ThankYouButton = null!;
    [UiRef("ratePanel/closeRatePanel")] public UiButton CloseButton = null!;
    [UiRef("ratePanel/warning")] public SceneObject OfflineWarning = null!;
    [UiRef("ratePanel/animationrateus")] public SceneObject TapHint = null!;
    [UiRef("mainPanel/showRatePanel")] public SceneObject MenuButton = null!;

    /// <summary>The faces that fill up to the chosen rating, and the two answers that go with them.</summary>
    [UiRef("ratePanel/Face1/Smile", "ratePanel/Face2/Smile", "ratePanel/Face3/Smile", "ratePanel/Face4/Smile", "ratePanel/Face5/Smile")]
    public SceneObject[] Smiles = [];

    [UiRef("ratePanel/rateusbtn")] public SceneObject FaceRateButton = null!;
    [UiRef("ratePanel/thankyoubtn")] public SceneObject FaceThankYouButton = null!;

    protected override void Connected() => Menu.Panels.Describe(Panel).Back(Close);

    /// <summary>
    /// The panel and the banners have separate try blocks, so a failure while opening the panel is
    /// logged and the banner step still runs.
    /// </summary>
    public void Open()
    {
        try
        {
            TapHint.SetActive(true);
            Menu.Open(Panel, PanelCover.Overlay);
            ClearFaces();
            // -1 turns all the stars white and hides both star buttons, so an earlier pick does
            // not show again.
            ColourStars(-1);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { BannersForPrompt(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// The star index counts from 0: 3 is the fourth star, which colours four stars and shows the
    /// rate button.
    /// </summary>
    public void PickStar(int star)
    {
        try
        {
            TapHint.SetActive(false);
            // One answer at a time: the faces' choice gives way to the stars'.
            ClearFaces();
            ColourStars(star);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>A face tapped (0 to 4): the faces fill up to it; the top two lead to the store page.</summary>
    public void PickFace(int face)
    {
        try
        {
            TapHint.SetActive(false);
            // Clears the star row first, so its answer button cannot stand beside the one for the
            // faces.
            ColourStars(-1);
            // Sets each smile on or off, so a lower second pick also empties the faces above it:
            // face 1 leaves two smiles showing.
            for (int i = 0; i < Smiles.Length; i++) Smiles[i].SetActive(i <= face);
            FaceRateButton.SetActive(face > 2);
            FaceThankYouButton.SetActive(face <= 2);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void ClearFaces()
    {
        foreach (var smile in Smiles) smile.SetActive(false);
        FaceRateButton.SetActive(false);
        FaceThankYouButton.SetActive(false);
    }

    /// <summary>
    /// Whitens the whole row before colouring up to the pick, so going from 4 down to 1 leaves two
    /// yellow stars. A negative index stops after the reset, and one past the end colours just the
    /// stars there are.
    /// </summary>
    public void ColourStars(int star)
    {
        try
        {
            foreach (var s in Stars) Tint(s, StarWhite);
            if (star < 0)
            {
                RateButton.SetActive(false);
                ThankYouButton.SetActive(false);
                return;
            }
            for (int i = 0; i <= star && i < Stars.Length; i++) Tint(Stars[i], StarYellow);
            RateButton.SetActive(star > 2);
            ThankYouButton.SetActive(star <= 2);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    static void Tint(SceneObject star, Colour colour)
    {
        // A star with no text beneath it is skipped.
        if (star.GetComponentInChildren<UiText>() is { } glyph) glyph.Colour = colour;
    }

    public void Rate()
    {
        try
        {
            if (HasInternet)
            {
                Engine.Services.Browser.Open(StoreLinks.Of(Engine).ThisGame);
                // Close is scheduled rather than called, so the prompt goes away shortly after the
                // page is asked for.
                Schedule(nameof(Close), 0.2f);
            }
            else
            {
                OfflineWarning.SetActive(true);
                // The delay is longer than the 0.2 used online because Close hides the warning,
                // and the player needs time to read it.
                Schedule(nameof(Close), 1.5f);
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void ThankYou()
    {
        try { Close(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Also hides the tap hint and the warning, so the next opening does not start with an old
    /// warning. The banners are handled in their own try block, even if closing the panel fails.
    /// </summary>
    public void Close()
    {
        try
        {
            TapHint.SetActive(false);
            if (OfflineWarning.ActiveSelf) OfflineWarning.SetActive(false);
            ShowMenuButton();
            Menu.Close(Panel);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { BannersAfterPrompt(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void EnableCloseButton()
    {
        try { CloseButton.Interactable = true; }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The main panel's rate button stays until the player has rated.</summary>
    public void ShowMenuButton()
    {
        try { MenuButton.SetActive(Engine.Profile.GetInt("Rate") != 1); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

}
