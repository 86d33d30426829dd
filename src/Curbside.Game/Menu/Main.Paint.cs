/*
 * Keeps paint and rim ownership and choices as integers in the profile and mirrors them onto card
 * marks, buttons, materials and rim models. Start-up grants the free items and dresses the
 * vehicles. After that, opening a panel loads the stored choice into selectedCustomize, a click
 * moves it and shows the item, and a purchase or reward writes ownership and choice. Closing tests
 * selectedCustomize again and shows the stored look if that item is not owned. carIndex is the
 * vehicle on show, and selectedCustomize is shared with decals and flags. Ownership and colour
 * choice keys count vehicles from 0, while rim, decal and flag choices are read from keys counting
 * from 1.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Rewards;

namespace Curbside.Game.Menu;

// Paint and rims of the vehicle on show: the cards with their marks, previews, buying with stars, videos and
// the featured offers, and putting the stored choice back when a panel closes on a preview.
public partial class Main
{
    /// <summary>
    /// Stars charged by both selectColorCoin and selectRimCoin, so a change here moves both prices.
    /// </summary>
    public const int PaintStarPrice = 5;
    /// <summary>
    /// Index into colorsSet1 and colorCode1. BuysWithStars also sells card 8 for stars, so
    /// check_unlock hides the offer once the vehicle owns it by either way.
    /// </summary>
    public const int FeaturedColour = 8;
    public const int FeaturedRim = 8;

    /// <summary>The free colour of each vehicle, also the one it wears until the player picks another.</summary>
    public static readonly int[] FreeColours = [0, 7, 1, 6, 4];

    /// <summary>
    /// Indexed by card number, in step with colorsSet1: card 3 paints with colorCode1[3]. A card
    /// beyond the end of this list changes no paint, because setCarColor returns early.
    /// </summary>
    public List<Colour> colorCode1 = [];
    public List<SceneObject> colorsSet1 = [];
    public List<SceneObject> rimSet1 = [];
    public List<SceneObject> carBody = [];
    /// <summary>
    /// The plain paint material by vehicle index. It stays the base to return to while a decal or
    /// flag material sits in the body's paint slot.
    /// </summary>
    public List<Material> carBodyMat = [];
    /// <summary>
    /// The position in each rim list is the rim number used in the profile keys, so reordering a
    /// list changes what players have fitted.
    /// </summary>
    public List<RimModel> car1RimModel = [];
    public List<RimModel> car2RimModel = [];
    public List<RimModel> car3RimModel = [];
    public List<RimModel> car4RimModel = [];
    public List<RimModel> car5RimModel = [];

    /// <summary>
    /// Item number last chosen or previewed, owned or not. Its kind depends on the open panel, so
    /// set it before calling setCarColor, changeRim, setDecal or setFlag, which act on it.
    /// </summary>
    public int selectedCustomize;
    public SceneObject? colorSets;
    public SceneObject? rimSets;
    public SceneObject? colorBar;
    public SceneObject? rimBar;
    public SceneObject? decalBar;
    public SceneObject? flagBar;
    public SceneObject? colorPlayBtn;
    public SceneObject? rimPlayBtn;
    public SceneObject? colorCoinBtn;
    public SceneObject? colorAdBtn;
    public SceneObject? rimCoinBtn;
    public SceneObject? rimAdBtn;
    public SceneObject? customizationPanel;
    public SceneObject? Random_Color_obj;
    public SceneObject? Random_Rim_obj;
    public SceneObject? Random_Decal_obj;
    public SceneObject? Random_Flag_obj;

    /// <summary>
    /// An index outside 0 to 4 gives an empty list, which makes ShowRim do nothing. A further
    /// vehicle needs its own arm here.
    /// </summary>
    List<RimModel> RimModels(int vehicle) => vehicle switch
    {
        0 => car1RimModel,
        1 => car2RimModel,
        2 => car3RimModel,
        3 => car4RimModel,
        4 => car5RimModel,
        _ => [],
    };

    /// <summary>Cards 0, 2, 3, 6 and 8 sell for stars; 1, 4, 5, 7 and 9 come with a video; others only as rewards.</summary>
    public static bool? BuysWithStars(int card) => card switch
    {
        0 or 2 or 3 or 6 or 8 => true,
        1 or 4 or 5 or 7 or 9 => false,
        _ => null,
    };

    /// <summary>
    /// Builds the zero-based ownership key for the vehicle on show: with carIndex 2, kind "Rim" and
    /// item 4 it reads "Car2Rim4". Any value other than 1 counts as not owned.
    /// </summary>
    bool OwnsItem(string kind, int item) => Engine.Profile.GetInt("Car" + carIndex + kind + item) == 1;

    // Marks: each card has a "Marks" child with its tick and its lock.

    static SceneObject? Tick(SceneObject card) => card.Find("Marks/Tick");
    static SceneObject? Lock(SceneObject card) => card.Find("Marks/Lock");

    /// <summary>Ticks card <paramref name="index"/> alone, and shows its lock unless the shown vehicle owns it.</summary>
    void MarkCard(List<SceneObject> cards, string kind, int index)
    {
        // Ticks are cleared before the lookup, so an index with no card leaves the whole row
        // unticked.
        foreach (var card in cards) Tick(card)?.SetActive(false);
        if (At(cards, index) is not { } c) return;
        bool owned = OwnsItem(kind, index);
        // Tick and lock are opposites: a previewed card that is not owned keeps its lock and gets
        // no tick.
        Tick(c)?.SetActive(owned);
        Lock(c)?.SetActive(!owned);
    }

    /// <summary>Every card's lock follows ownership by the shown vehicle, and its chosen item is ticked.</summary>
    void RefreshMarks(List<SceneObject> cards, string kind, int chosen)
    {
        for (int i = 0; i < cards.Count; i++)
        {
            bool owned = OwnsItem(kind, i);
            Lock(cards[i])?.SetActive(!owned);
            // The chosen item also has to be owned to be ticked, so a stored number without
            // ownership shows no tick.
            Tick(cards[i])?.SetActive(owned && i == chosen);
        }
        // The vehicle's purchase button gives way while items are browsed; closeColorPanel and
        // closeRimPanel set it again from Owns.
        purchaseAdsBtn?.SetActive(false);
    }

    public void Colortick_Setting(int carindx, int index) => MarkCard(colorsSet1, "Color", index);
    public void Rimtick_Setting(int carindx, int index) => MarkCard(rimSet1, "Rim", index);

    public void refreshColorMarks() => RefreshMarks(colorsSet1, "Color", Engine.Profile.GetInt("Car" + carIndex + "SelectedColor"));

    public void refreshRimMarks()
    {
        // The choice key is one ahead of the ownership key: vehicle 0 owns rim 3 through
        // "Car0Rim3" but wears it through "Car1RimSelected".
        RefreshMarks(rimSet1, "Rim", Engine.Profile.GetInt("Car" + (carIndex + 1) + "RimSelected"));
        var profile = Engine.Profile;
        // Rim 0 is left out because unlockRims gives it to the vehicles at start-up; rims 1 to 9
        // must all be owned. The flag is raised here and not lowered again.
        bool all = true;
        for (int m = 1; m <= 9; m++) all &= OwnsItem("Rim", m);
        if (all) profile.SetInt("Car" + carIndex + "AllRims", 1);
        bool every = true;
        // Counting at least one vehicle matters when cars is empty: without it the loop would not
        // run and the flag would be granted for nothing.
        for (int c = 0; c < Math.Max(cars.Count, 1); c++) every &= profile.GetInt("Car" + c + "AllRims") == 1;
        if (every) profile.SetInt("thriller", 1);
    }

    // Start-up restore.

    /// <summary>Every start-up restore in order: paint, rims, decals, flags.</summary>
    public void unlockInStart()
    {
        // Each restore has its own try, so a failure in paint still lets rims, decals and flags be
        // restored.
        try { unlockColors(); } catch (Exception e) { DebugLog.Log(Engine, e); }
        try { unlockRims(); } catch (Exception e) { DebugLog.Log(Engine, e); }
        try { unlockDecals(); } catch (Exception e) { DebugLog.Log(Engine, e); }
        try { unlockFlags(); } catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void unlockColors()
    {
        var profile = Engine.Profile;
        for (int c = 0; c < FreeColours.Length; c++)
        {
            // Ownership is written on every start, but the choice only where no key exists, so a
            // player's pick survives. On a new profile vehicle 1 gets "Car1Color7" = 1 and
            // "Car1SelectedColor" = 7.
            profile.SetInt("Car" + c + "Color" + FreeColours[c], 1);
            if (!profile.HasKey("Car" + c + "SelectedColor")) profile.SetInt("Car" + c + "SelectedColor", FreeColours[c]);
        }
        // Hides locks for the vehicle on show and does not put any back; refreshColorMarks sets
        // them both ways when the panel opens.
        for (int j = 0; j < colorsSet1.Count; j++)
            if (OwnsItem("Color", j)) Lock(colorsSet1[j])?.SetActive(false);
        // Every vehicle wears its stored colour under whatever decal or flag covers it.
        for (int i = 0; i < Math.Min(carBodyMat.Count, FreeColours.Length); i++)
            if (ColourAt(profile.GetInt("Car" + i + "SelectedColor")) is { } colour) carBodyMat[i].Colour = colour;
    }

    /// <summary>
    /// Null for a number outside the palette, which callers take as leaving the material's present
    /// colour alone.
    /// </summary>
    Colour? ColourAt(int index) => index >= 0 && index < colorCode1.Count ? colorCode1[index] : null;

    public void unlockRims()
    {
        var profile = Engine.Profile;
        // Rim 0 is granted before the early return below, so ownership is right even when there
        // are no rim cards.
        for (int c = 0; c < VehicleCount; c++) profile.SetInt("Car" + c + "Rim0", 1);
        if (rimSet1.Count == 0) return;
        for (int a = 0; a < rimSet1.Count; a++)
            if (OwnsItem("Rim", a)) Lock(rimSet1[a])?.SetActive(false);
        if (!profile.HasKey("Car0RimSelected")) profile.SetInt("Car0RimSelected", 0);
        // Every vehicle shows its own fitted rims, not only the first.
        for (int c = 0; c < VehicleCount; c++) ShowRim(c, profile.GetInt("Car" + (c + 1) + "RimSelected"));
    }

    /// <summary>
    /// Leaves exactly one model of a non-empty list active. A stored number out of range falls back
    /// to rim 0, so with ten models both -1 and 12 show the first and the vehicle is not left
    /// without wheels.
    /// </summary>
    void ShowRim(int vehicle, int rim)
    {
        var models = RimModels(vehicle);
        if (rim < 0 || rim >= models.Count) rim = 0;
        for (int i = 0; i < models.Count; i++) models[i].SetActive(i == rim);
    }

    // The paint layer of a body.

    MeshRenderer? BodyRenderer(int vehicle) => At(carBody, vehicle)?.GetComponent<MeshRenderer>();

    /// <summary>
    /// Material slot holding the paint on the body's renderer: 0 for vehicles 1 and 3, 1 for the
    /// rest. A new vehicle gets slot 1 unless named here, and a wrong slot would repaint another
    /// part of the body.
    /// </summary>
    static int PaintSlot(int vehicle) => vehicle is 1 or 3 ? 0 : 1;

    internal Material? PaintLayer(int vehicle) => BodyRenderer(vehicle)?.GetMaterial(PaintSlot(vehicle));

    /// <summary>
    /// A null material leaves the slot as it is, so callers can pass a failed lookup straight in.
    /// </summary>
    internal void SetPaintLayer(int vehicle, Material? material)
    {
        if (material is not null) BodyRenderer(vehicle)?.SetMaterial(PaintSlot(vehicle), material);
    }

    // The paint panel.

    bool AnyBarOpen(params SceneObject?[] bars) => bars.Any(b => b is { ActiveInHierarchy: true });

    public void openColorPanel()
    {
        try
        {
            // Offers and the reward lock are brought up to date before the bar test, so they
            // change even when another open bar keeps this panel shut.
            check_unlock();
            ColorUnlockDailyReward();
            if (AnyBarOpen(decalBar, rimBar, flagBar)) return;
            colorSets?.SetActive(true);
            selectBtn?.SetActive(false);
            colorPlayBtn?.SetActive(true);
            colorCoinBtn?.SetActive(false);
            colorAdBtn?.SetActive(false);
            customizationPanel?.SetActive(false);
            // Starts from the stored colour, replacing any rim, decal or flag number left in the
            // shared field; closeColorPanel would otherwise test that number as a colour.
            selectedCustomize = Engine.Profile.GetInt("Car" + carIndex + "SelectedColor");
            refreshColorMarks();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void ColorUnlockDailyReward()
    {
        // Grants nothing: it only clears the lock of colour 6 on vehicle 0 once the profile
        // already holds it.
        if (carIndex == 0 && OwnsItem("Color", 6) && At(colorsSet1, 6) is { } card) Lock(card)?.SetActive(false);
    }

    public void colorClicked(int index)
    {
        try
        {
            var profile = Engine.Profile;
            // c indexes the lists and the colour keys, n the decal and flag keys: vehicle 0 uses
            // "Car0SelectedColor" but "Car1DecalSelected".
            int c = carIndex, n = c + 1;
            Colortick_Setting(c, index);
            selectedCustomize = index;
            if (OwnsItem("Color", index))
            {
                profile.SetInt("Car" + c + "SelectedColor", index);
                // -1 stands for no graphic. The old values are tested here before both keys are
                // set to -1 below, since writing first would skip the removal.
                if (profile.GetInt("Car" + n + "DecalSelected") != -1) removeDecal(true);
                if (profile.GetInt("Car" + n + "FlagSelected") != -1) removeFlag(true);
                setCarColor();
                colorCoinBtn?.SetActive(false);
                colorAdBtn?.SetActive(false);
                colorPlayBtn?.SetActive(true);
                profile.SetInt("Car" + n + "DecalSelected", -1);
                profile.SetInt("Car" + n + "FlagSelected", -1);
                return;
            }
            // A card that is neither sold nor offered for a video, such as card 10, leaves the
            // three buttons as the previous click set them.
            if (BuysWithStars(index) is { } stars)
            {
                colorCoinBtn?.SetActive(stars);
                colorAdBtn?.SetActive(!stars);
                colorPlayBtn?.SetActive(false);
            }
            // A preview: the paint shows, the stored decal and flag stay chosen.
            SetPaintLayer(c, At(carBodyMat, c));
            // Has to follow the change of layer: setCarColor tints whatever is in the paint slot,
            // which could still be a decal or flag material.
            setCarColor();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Shows selectedCustomize as paint without storing it, so it serves previews and final choices
    /// alike. A vehicle or colour out of range changes nothing.
    /// </summary>
    public void setCarColor()
    {
        int c = carIndex;
        if (c < 0 || c >= VehicleCount || selectedCustomize < 0 || selectedCustomize >= colorCode1.Count) return;
        var colour = colorCode1[selectedCustomize];
        if (At(carBodyMat, c) is { } paint) paint.Colour = colour;
        // The slot may hold a material other than the listed one, so the layer on the body is
        // tinted as well.
        if (PaintLayer(c) is { } layer) layer.Colour = colour;
    }

    public void selectColorCoin()
    {
        try
        {
            if (OwnsItem("Color", selectedCustomize)) return; // nothing is charged for a colour owned
            // When the stars cannot be spent the method stops before any profile write, and the
            // preview stays up with its buttons.
            if (!Balances.TrySpendStars(PaintStarPrice, false)) return;
            Engine.Profile.SetInt("Car" + carIndex + "Color" + selectedCustomize, 1);
            rewardColorAd();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void setColorAd() => AskForVideo(VideoCondition.colorAd);

    /// <summary>
    /// Grants, stores and shows the selected colour in one go. It reads carIndex and
    /// selectedCustomize at the moment it runs, so both must still name the card that was paid for
    /// or asked for.
    /// </summary>
    public void rewardColorAd()
    {
        try
        {
            var profile = Engine.Profile;
            int c = carIndex, n = c + 1;
            // Clearing the stored graphic makes the new colour the final look; otherwise closing a
            // later preview would lay the old decal or flag back over it.
            profile.SetInt("Car" + n + "DecalSelected", -1);
            profile.SetInt("Car" + n + "FlagSelected", -1);
            profile.SetInt("Car" + c + "Color" + selectedCustomize, 1);
            profile.SetInt("Car" + c + "SelectedColor", selectedCustomize);
            SetPaintLayer(c, At(carBodyMat, c));
            setCarColor();
            if (At(colorsSet1, selectedCustomize) is { } card) Lock(card)?.SetActive(false);
            colorCoinBtn?.SetActive(false);
            colorAdBtn?.SetActive(false);
            colorPlayBtn?.SetActive(true);
            refreshColorMarks();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void closeColorPanel()
    {
        try
        {
            var profile = Engine.Profile;
            int c = carIndex, n = c + 1;
            colorSets?.SetActive(false);
            customizationPanel?.SetActive(true);
            if (Owns(c)) ShowSelect();
            counter = 0;
            // An owned colour was already stored by the click, so only an unowned preview is
            // undone.
            if (!OwnsItem("Color", selectedCustomize))
            {
                // The colour goes back first, then the graphic, with a decal before a flag. For
                // vehicle 2 with colour 1 and "Car3DecalSelected" = 4, selectedCustomize becomes 1
                // for setCarColor, then 4 for setDecal. The HasKey tests matter because a missing
                // key need not read as -1.
                int decal = profile.GetInt("Car" + n + "DecalSelected");
                int flag = profile.GetInt("Car" + n + "FlagSelected");
                selectedCustomize = profile.GetInt("Car" + c + "SelectedColor");
                setCarColor();
                // The graphic the player owns goes back over the paint.
                if (decal != -1 && profile.HasKey("Car" + n + "DecalSelected")) { selectedCustomize = decal; setDecal(); }
                else if (flag != -1 && profile.HasKey("Car" + n + "FlagSelected")) { selectedCustomize = flag; setFlag(); }
            }
            purchaseAdsBtn?.SetActive(!Owns(c));
            profile.SetInt("SelectDecal", 0);
            profile.SetInt("SelectColor", 1);
            profile.SetInt("SelectFlag", 0);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // The rim panel.

    public void openRimPanel()
    {
        try
        {
            check_unlock();
            RimUnlockDailyReward();
            if (AnyBarOpen(colorBar, decalBar, flagBar)) return;
            rimSets?.SetActive(true);
            rimPlayBtn?.SetActive(true);
            rimCoinBtn?.SetActive(false);
            rimAdBtn?.SetActive(false);
            selectBtn?.SetActive(false);
            selectedCustomize = Engine.Profile.GetInt("Car" + (carIndex + 1) + "RimSelected");
            refreshRimMarks();
            customizationPanel?.SetActive(false);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// The keys are the ownership keys OwnsItem builds, so each row must agree with itself:
    /// "Car1Rim0" goes with vehicle 1 and card 0.
    /// </summary>
    static readonly (string Key, int Vehicle, int Card)[] DailyRims = [("Car0Rim2", 0, 2), ("Car1Rim0", 1, 0), ("Car2Rim2", 2, 2), ("Car3Rim2", 3, 2), ("Car4Rim2", 4, 2)];

    public void RimUnlockDailyReward()
    {
        foreach (var (key, vehicle, card) in DailyRims)
            if (carIndex == vehicle && Engine.Profile.GetInt(key) == 1 && At(rimSet1, card) is { } c) Lock(c)?.SetActive(false);
        // Sets every lock again from ownership, and may also record a completed rim set.
        refreshRimMarks();
    }

    public void rimClicked(int index)
    {
        try
        {
            Rimtick_Setting(carIndex, index);
            selectedCustomize = index;
            if (OwnsItem("Rim", index))
            {
                changeRim();
                // Stored under the one-based key: picking rim 3 on vehicle 0 writes
                // "Car1RimSelected" = 3.
                Engine.Profile.SetInt("Car" + (carIndex + 1) + "RimSelected", index);
                rimAdBtn?.SetActive(false);
                rimCoinBtn?.SetActive(false);
                rimPlayBtn?.SetActive(true);
                return;
            }
            if (BuysWithStars(index) is { } stars)
            {
                rimCoinBtn?.SetActive(stars);
                rimAdBtn?.SetActive(!stars);
                rimPlayBtn?.SetActive(false);
            }
            // A preview: the model changes but nothing is stored, which lets closeRimPanel find
            // the earlier rim.
            changeRim();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void changeRim()
    {
        if (carIndex is >= 0 and < VehicleCount) ShowRim(carIndex, selectedCustomize);
    }

    public void selectRimCoin()
    {
        try
        {
            if (OwnsItem("Rim", selectedCustomize)) return;
            if (!Balances.TrySpendStars(PaintStarPrice, false)) return;
            Engine.Profile.SetInt("Car" + carIndex + "Rim" + selectedCustomize, 1);
            rewardRimAd();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void setRimAd() => AskForVideo(VideoCondition.rimAd);

    /// <summary>
    /// Also finishes a purchase with stars. Like rewardColorAd it works on the vehicle and item
    /// selected when it runs, and it stores the rim as the fitted one.
    /// </summary>
    public void rewardRimAd()
    {
        try
        {
            Engine.Profile.SetInt("Car" + carIndex + "Rim" + selectedCustomize, 1);
            Engine.Profile.SetInt("Car" + (carIndex + 1) + "RimSelected", selectedCustomize);
            changeRim();
            if (At(rimSet1, selectedCustomize) is { } card) Lock(card)?.SetActive(false);
            rimAdBtn?.SetActive(false);
            rimCoinBtn?.SetActive(false);
            rimPlayBtn?.SetActive(true);
            refreshRimMarks();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        // Checked after ownership is written, and in a separate try so that a failure in the panel
        // update does not skip it.
        try { this.Service<Achievements>()?.checkAchievement19(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void closeRimPanel()
    {
        try
        {
            rimSets?.SetActive(false);
            customizationPanel?.SetActive(true);
            if (Owns(carIndex)) ShowSelect();
            counter = 0;
            // The stored rim is passed straight to ShowRim and selectedCustomize keeps the
            // previewed number until a panel sets it again. A preview of rim 5 on vehicle 1 with
            // "Car2RimSelected" = 3 ends as ShowRim(1, 3).
            if (!OwnsItem("Rim", selectedCustomize)) ShowRim(carIndex, Engine.Profile.GetInt("Car" + (carIndex + 1) + "RimSelected"));
            purchaseAdsBtn?.SetActive(!Owns(carIndex));
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // Featured offers.

    public void check_unlock()
    {
        try
        {
            Random_Rim_obj?.SetActive(!OwnsItem("Rim", FeaturedRim));
            Random_Flag_obj?.SetActive(!OwnsItem("Flag", FeaturedFlag));
            Random_Color_obj?.SetActive(!OwnsItem("Color", FeaturedColour));
            // A random_Decal of 0 means no particular decal was drawn, and FeaturedDecal is tested
            // in its place.
            Random_Decal_obj?.SetActive(!OwnsItem("Decal", CrossScene.Of(Engine).random_Decal == 0 ? FeaturedDecal : CrossScene.Of(Engine).random_Decal));
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void watch_Ads_Random_Color() => AskForVideo(VideoCondition.random_color);
    public void watch_Ads_Random_Rim() => AskForVideo(VideoCondition.random_rim);

    /// <summary>
    /// Gives the featured colour whatever card is selected, and makes it the vehicle's choice at
    /// once.
    /// </summary>
    public void unlock_random_color()
    {
        try
        {
            var profile = Engine.Profile;
            int c = carIndex, n = c + 1;
            profile.SetInt("Car" + n + "DecalSelected", -1);
            profile.SetInt("Car" + n + "FlagSelected", -1);
            profile.SetInt("Car" + c + "Color" + FeaturedColour, 1);
            profile.SetInt("Car" + c + "SelectedColor", FeaturedColour);
            removeFlag(true);
            // Must be set before setCarColor, which paints from this field and would otherwise
            // show the card clicked last.
            selectedCustomize = FeaturedColour;
            setCarColor();
            if (At(colorsSet1, FeaturedColour) is { } card) Lock(card)?.SetActive(false);
            colorCoinBtn?.SetActive(false);
            colorAdBtn?.SetActive(false);
            colorPlayBtn?.SetActive(true);
            refreshColorMarks();
            check_unlock();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void unlock_random_Rim()
    {
        try
        {
            Engine.Profile.SetInt("Car" + carIndex + "Rim" + FeaturedRim, 1);
            Engine.Profile.SetInt("Car" + (carIndex + 1) + "RimSelected", FeaturedRim);
            selectedCustomize = FeaturedRim;
            ShowRim(carIndex, FeaturedRim);
            if (At(rimSet1, FeaturedRim) is { } card) Lock(card)?.SetActive(false);
            rimAdBtn?.SetActive(false);
            rimCoinBtn?.SetActive(false);
            rimPlayBtn?.SetActive(true);
            refreshRimMarks();
            check_unlock();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Closes whichever customisation panel is open, putting previews back.</summary>
    void CloseCustomisePanels()
    {
        if (colorSets is { ActiveSelf: true }) closeColorPanel();
        if (rimSets is { ActiveSelf: true }) closeRimPanel();
        if (decalSets is { ActiveSelf: true }) closeDecal();
        if (FlagSets is { ActiveSelf: true }) closeFlag();
    }

    /// <summary>Closes the top notice of the garage and store, else an open customisation panel; false when none was open.</summary>
    internal bool CloseGarageOverlay()
    {
        var converter = this.RequireService<Store.ConverterModule>();
        // One layer is closed per call, notices first, so a customisation panel beneath a notice
        // stays open until the next call.
        if (Balances.ShortNotice.ActiveSelf) Balances.CloseShortNotice();
        else if (this.RequireService<Store.DailyGiftModule>().Panel is { ActiveSelf: true } claim) claim.SetActive(false);
        else if (converter.ShortCoinsNote.ActiveSelf) converter.CloseShortCoinsNote();
        else if (converter.ShortStarsNote.ActiveSelf) converter.CloseShortStarsNote();
        else if (Panels.Top == carPanel && (colorSets?.ActiveSelf == true || rimSets?.ActiveSelf == true || decalSets?.ActiveSelf == true || FlagSets?.ActiveSelf == true))
            CloseCustomisePanels();
        else return false;
        return true;
    }

    /// <summary>Dresses every garage vehicle as the level will: its colour, rims, and the graphic chosen last.</summary>
    internal void RestoreLooks()
    {
        // Reads the profile alone and ignores selectedCustomize, so unsaved previews are dropped
        // for all vehicles, not just the one on show.
        var profile = Engine.Profile;
        for (int c = 0; c < Math.Min(carBody.Count, VehicleCount); c++)
        {
            int n = c + 1;
            if (ColourAt(profile.GetInt("Car" + c + "SelectedColor")) is { } colour && At(carBodyMat, c) is { } paint) paint.Colour = colour;
            ShowRim(c, profile.GetInt("Car" + n + "RimSelected"));
            // Starts from plain paint and replaces it when a graphic is switched on and found.
            // "DecalSet" is tested first, so flags are not considered while it is 1, and a vehicle
            // whose decal lookup finds nothing keeps its paint.
            Material? layer = At(carBodyMat, c);
            if (profile.GetInt("DecalSet") == 1) layer = At(carDecals, profile.GetInt("Car" + n + "DecalSelected")) ?? layer;
            else if (profile.GetInt("SelectFlag") == 1) layer = At(carFlags, profile.GetInt("Car" + n + "FlagSelected")) ?? layer;
            SetPaintLayer(c, layer);
        }
    }
}
