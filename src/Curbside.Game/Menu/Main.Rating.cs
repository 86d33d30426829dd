/*
 * Runs the rating prompt over the menu, where two sets of answers, stars and faces, share one
 * panel and exclude each other: a pick in one clears the other. Picks count from 0 in both sets,
 * and one above 2 brings up the button towards the store, a lower one the thank-you button.
 * showRatePanel opens the prompt with nothing chosen, a pick sets the buttons, and rateClicked or
 * thankuClicked ends in closeRatePanel. The banner changes on opening and closing have their own
 * guard, so a failure in the panel work does not stop them.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Level;

namespace Curbside.Game.Menu;

// The rating prompt: five stars; four or five lead to the store page, fewer to a thank-you.
public partial class Main
{
    static readonly Colour StarWhite = Colour.White;
    static readonly Colour StarYellow = Colour.FromBytes(255, 204, 0);

    /// <summary>
    /// The order counts: setStarColors fills from the front up to the index it is given, so Star1
    /// must stay at 0 and Star5 at 4.
    /// </summary>
    [UiRef("ratePanel/Star1", "ratePanel/Star2", "ratePanel/Star3", "ratePanel/Star4", "ratePanel/Star5")]
    public SceneObject[] stars = [];

    [UiRef("ratePanel/rateClicked")] public SceneObject rateBtn = null!;
    [UiRef("ratePanel/thankuClicked")] public SceneObject thankuBtn = null!;
    [UiRef("ratePanel/closeRatePanel")] public UiButton closeBtn = null!;
    [UiRef("ratePanel/warning")] public SceneObject warning = null!;
    [UiRef("ratePanel/animationrateus")] public SceneObject animationrateus = null!;
    [UiRef("mainPanel/showRatePanel")] public SceneObject Rate_btn = null!;

    /// <summary>The faces that fill up to the chosen rating, and the two answers that go with them.</summary>
    [UiRef("ratePanel/Face1/Smile", "ratePanel/Face2/Smile", "ratePanel/Face3/Smile", "ratePanel/Face4/Smile", "ratePanel/Face5/Smile")]
    public SceneObject[] rateusSmiles = [];

    [UiRef("ratePanel/rateusbtn")] public SceneObject rateusbtn = null!;
    [UiRef("ratePanel/thankyoubtn")] public SceneObject thankyoubtn = null!;

    public void showRatePanel()
    {
        try
        {
            // Stays on until the first pick, or the close, switches it off.
            animationrateus.SetActive(true);
            Open(ratePanel, PanelCover.Overlay);
            ClearFaces();
            setStarColors(-1);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { BannersForPrompt(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void starClicked(int star)
    {
        try
        {
            animationrateus.SetActive(false);
            // One answer at a time: the faces' choice gives way to the stars'.
            ClearFaces();
            setStarColors(star);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>A face tapped (0 to 4): the faces fill up to it; the top two lead to the store page.</summary>
    public void rateusstarsbtnclick(int face)
    {
        try
        {
            animationrateus.SetActive(false);
            setStarColors(-1);
            // Face 1 lights smiles 0 and 1 and hides 2 to 4, so a lower second pick also takes
            // back faces lit before.
            for (int i = 0; i < rateusSmiles.Length; i++) rateusSmiles[i].SetActive(i <= face);
            rateusbtn.SetActive(face > 2);
            thankyoubtn.SetActive(face <= 2);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Hides both answer buttons as well, so a pick made on the faces leaves no button behind when
    /// the stars take over or the prompt opens again.
    /// </summary>
    void ClearFaces()
    {
        foreach (var smile in rateusSmiles) smile.SetActive(false);
        rateusbtn.SetActive(false);
        thankyoubtn.SetActive(false);
    }

    public void setStarColors(int star)
    {
        try
        {
            // White first, so that a lower second pick shortens the yellow row: after star 4, star
            // 1 leaves only the first two yellow.
            foreach (var s in stars) Tint(s, StarWhite);
            // A negative star means no choice, used on opening and when a face is picked: the row
            // stays white and neither button shows.
            if (star < 0)
            {
                rateBtn.SetActive(false);
                thankuBtn.SetActive(false);
                return;
            }
            // The second bound lets a pick past the end fill the whole row instead of failing.
            for (int i = 0; i <= star && i < stars.Length; i++) Tint(stars[i], StarYellow);
            rateBtn.SetActive(star > 2);
            thankuBtn.SetActive(star <= 2);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    static void Tint(SceneObject star, Colour colour)
    {
        if (star.GetComponentInChildren<UiText>() is { } glyph) glyph.Colour = colour;
    }

    public void rateClicked()
    {
        try
        {
            // Both ways end in a delayed close: 0.2 s after the page is opened, but 1.5 s when
            // offline, which leaves the warning up long enough to be read.
            if (HasInternet)
            {
                Engine.Services.Browser.Open(StoreLinks.Of(Engine).ThisGame);
                Schedule(nameof(closeRatePanel), 0.2f);
            }
            else
            {
                warning.SetActive(true);
                Schedule(nameof(closeRatePanel), 1.5f);
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void thankuClicked()
    {
        try { closeRatePanel(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Schedule also calls this by name from rateClicked, so it must keep working without
    /// arguments.
    /// </summary>
    public void closeRatePanel()
    {
        try
        {
            animationrateus.SetActive(false);
            if (warning.ActiveSelf) warning.SetActive(false);
            setRateButton();
            Close(ratePanel);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { BannersAfterPrompt(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void enableCloseBtn()
    {
        try { closeBtn.Interactable = true; }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void setRateButton()
    {
        try { Rate_btn.SetActive(Engine.Profile.GetInt("Rate") != 1); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>A plain rate link: the store page, when there is a connection.</summary>
    public void RateUs() => OpenIfOnline(StoreLinks.Of(Engine).ThisGame);
}
