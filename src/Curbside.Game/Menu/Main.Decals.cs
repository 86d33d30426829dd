/*
 * Lets the player preview, buy, wear and remove decals and flags on the current car, and repaints
 * stored choices at start-up. Opening a panel saves the car's look, a tap on a card paints it at
 * once, and closing either keeps an owned graphic or puts the saved look back. Payments and
 * rewards end in GrantDecal or GrantFlag, which record ownership in the profile. Both panels share
 * selectedCustomize, carDefaultMat and layerKeysAtOpen, so one must be closed before the other
 * saves its own state.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;

namespace Curbside.Game.Menu;

// Decals and flags: graphics that take the place of the paint on the body. Cards, previews, buying (a decal
// for 1000 coins, a flag for 10 stars), videos, the featured offers, and taking a graphic off again.
public partial class Main
{
    public const int DecalCoinPrice = 1000;
    public const int FlagStarPrice = 10;
    /// <summary>
    /// Featured numbers are zero-based card indexes, so 6 is the seventh decal and 8 the ninth
    /// flag.
    /// </summary>
    public const int FeaturedDecal = 6;
    public const int FeaturedFlag = 8;


    /// <summary>
    /// A graphic's number is its index in the material list, in the card list and in the profile
    /// keys, so reordering carDecals or decalSet1 changes what players already own.
    /// </summary>
    public List<Material> carDecals = [];
    public List<Material> carFlags = [];
    public List<SceneObject> decalSet1 = [];
    public List<SceneObject> FlagSet1 = [];
    public SceneObject? decalSets;
    public SceneObject? FlagSets;
    public SceneObject? decalPlayBtn;
    public SceneObject? FlagPlayBtn;
    public SceneObject? decalCoinBtn;
    public SceneObject? decalAdBtn;
    public SceneObject? FlagCoinBtn;
    public SceneObject? FlagAdBtn;
    /// <summary>
    /// The current car's paint as KeepLookAtOpen found it, which PutBackAfterPreview paints again;
    /// taking a graphic off replaces it with the plain body paint.
    /// </summary>
    public Material? carDefaultMat;
    public UiImage? Random_Decal;
    public UiImage? Random_Flag;
    public List<string> Random_Decal_sprite = [];
    public List<string> Random_Flag_sprite = [];
    /// <summary>
    /// While this is set, GrantDecal records ownership but leaves the selection and the paint
    /// alone; decalDirect does the same for GrantFlag.
    /// </summary>
    public bool flagDirect;
    public bool decalDirect;

    /// <summary>Flags 2, 5 and 8 come with a video; the others sell for stars.</summary>
    public static bool FlagBuysWithVideo(int card) => card is 2 or 5 or 8;

    // Start-up restore.

    public void unlockDecals() => RestoreGraphics(decalSet1, "Decal", carDecals, "SelectDecal");

    public void unlockFlags() => RestoreGraphics(FlagSet1, "Flag", carFlags, "SelectFlag");

    /// <summary>
    /// Hides the locks of owned cards, then repaints each car that has a stored graphic. The layer
    /// key is shared by all cars and tells whether this kind of graphic is the one in use, so a
    /// stored selection alone does not repaint a car.
    /// </summary>
    void RestoreGraphics(List<SceneObject> cards, string kind, List<Material> graphics, string layerKey)
    {
        var profile = Engine.Profile;
        for (int a = 0; a < cards.Count; a++)
            if (OwnsItem(kind, a)) Lock(cards[a])?.SetActive(false);
        for (int i = 0; i < Math.Max(cars.Count, carBody.Count); i++)
        {
            // Selection keys count cars from 1: the car at index 0 stores its decal under
            // Car1DecalSelected.
            string key = "Car" + (i + 1) + kind + "Selected";
            // A missing key is written as -1, meaning no graphic, because 0 is a real choice, the
            // first card.
            if (!profile.HasKey(key)) profile.SetInt(key, -1);
            else if (profile.GetInt(key) != -1 && profile.GetInt(layerKey) == 1) SetPaintLayer(i, At(graphics, profile.GetInt(key)));
        }
    }

    public void decaltick_Setting(int carindx, int index) => MarkCard(decalSet1, "Decal", index);
    public void Falgtick_Setting(int carindx, int index) => MarkCard(FlagSet1, "Flag", index);

    /// <summary>
    /// Marks follow the choice stored for the current car, so a new selection has to be written to
    /// the profile before this is called.
    /// </summary>
    public void refreshDecalMarks() => RefreshMarks(decalSet1, "Decal", Engine.Profile.GetInt("Car" + (carIndex + 1) + "DecalSelected"));
    public void refreshFlagMarks() => RefreshMarks(FlagSet1, "Flag", Engine.Profile.GetInt("Car" + (carIndex + 1) + "FlagSelected"));

    public void DecalUnlockDailyReward()
    {
        // Looks at decal 4 alone and runs on each opening of the decal panel, so a decal gained
        // elsewhere loses its lock without a restart.
        if (OwnsItem("Decal", 4) && At(decalSet1, 4) is { } card) Lock(card)?.SetActive(false);
        if (Engine.Profile.GetInt("Car1Decal4") == 1) refreshDecalMarks();
    }

    public void random_Decal_set()
    {
        CrossScene.Of(Engine).random_Decal = FeaturedDecal;
        // The picture list needs at least seven entries for decal 6; with fewer, the image keeps
        // the picture it had.
        if (Random_Decal is { } img && CrossScene.Of(Engine).random_Decal < Random_Decal_sprite.Count) img.Picture = Random_Decal_sprite[CrossScene.Of(Engine).random_Decal];
    }

    public void random_Flag_set()
    {
        CrossScene.Of(Engine).random_Flag = FeaturedFlag;
        if (Random_Flag is { } img && CrossScene.Of(Engine).random_Flag < Random_Flag_sprite.Count) img.Picture = Random_Flag_sprite[CrossScene.Of(Engine).random_Flag];
    }

    // The decal panel.

    public void openDecalPanel()
    {
        try
        {
            DecalUnlockDailyReward();
            // An open colour or rim bar blocks the decal panel, while an open flag bar is closed
            // on the next step instead.
            if (AnyBarOpen(colorBar, rimBar)) return;
            // The decal panel opens over the flag bar; the flag panel gives way, as its close would leave it.
            if (AnyBarOpen(flagBar)) closeFlag();
            decalSets?.SetActive(true);
            decalPlayBtn?.SetActive(true);
            decalCoinBtn?.SetActive(false);
            decalAdBtn?.SetActive(false);
            selectBtn?.SetActive(false);
            check_unlock();
            random_Decal_set();
            check_unlock();
            // Has to come after closeFlag, which first puts back an unbought flag; saved any
            // earlier, that preview would count as the car's real look.
            KeepLookAtOpen();
            // Also has to follow closeFlag, which still reads selectedCustomize as a flag number.
            // The value is -1 when the car has no decal.
            selectedCustomize = Engine.Profile.GetInt("Car" + (carIndex + 1) + "DecalSelected");
            refreshDecalMarks();
            customizationPanel?.SetActive(false);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Paints the tapped decal before checking ownership, so an unowned one shows as a preview. An
    /// owned decal becomes the stored choice at once; an unowned one leaves the stored choice alone
    /// and offers a way to get it.
    /// </summary>
    public void decalClicked(int index)
    {
        try
        {
            var profile = Engine.Profile;
            decaltick_Setting(carIndex, index);
            selectedCustomize = index;
            profile.SetInt("DecalSet", 1);
            SetPaintLayer(carIndex, At(carDecals, index));
            if (OwnsItem("Decal", index))
            {
                profile.SetInt("Car" + (carIndex + 1) + "DecalSelected", index);
                decalAdBtn?.SetActive(false);
                decalCoinBtn?.SetActive(false);
                decalPlayBtn?.SetActive(true);
                return;
            }
            // Even decals sell for coins and odd ones for a video: card 4 shows the coin button,
            // card 5 the ad button.
            bool coins = index % 2 == 0;
            decalCoinBtn?.SetActive(coins);
            decalAdBtn?.SetActive(!coins);
            purchaseBtn?.SetActive(false);
            selectBtn?.SetActive(false);
            decalPlayBtn?.SetActive(false);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void selectDecalCoin()
    {
        try
        {
            // Leaving before the payment keeps an owned decal from being charged for again.
            if (OwnsItem("Decal", selectedCustomize)) return;
            if (Balances.TrySpendCoins(DecalCoinPrice, false)) rewardDecalAd();
            decalDirect = true;
            flagDirect = false;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void setDecalAd() => AskForVideo(VideoCondition.decalAd);

    /// <summary>
    /// Grants whatever selectedCustomize holds when this runs, not when the video was asked for, so
    /// the selection must still be the card being paid for.
    /// </summary>
    public void rewardDecalAd() => GrantDecal(selectedCustomize);

    /// <summary>Owns decal <paramref name="d"/>; unless a flag was just bought directly, also selects and shows it.</summary>
    void GrantDecal(int d)
    {
        try
        {
            var profile = Engine.Profile;
            int c = carIndex, n = c + 1;
            // Ownership keys use the zero-based car index, unlike the selection key below: for the
            // first car and decal 6 they are Car0Decal6 and Car1DecalSelected. Being written
            // first, ownership stays even if a later step throws and is logged.
            profile.SetInt("Car" + c + "Decal" + d, 1);
            if (!flagDirect)
            {
                profile.SetInt("Car" + n + "DecalSelected", d);
                SetPaintLayer(c, At(carDecals, d));
            }
            if (At(decalSet1, d) is { } card) Lock(card)?.SetActive(false);
            decalCoinBtn?.SetActive(false);
            decalAdBtn?.SetActive(false);
            decalPlayBtn?.SetActive(true);
            profile.SetInt("DecalSet", 1);
            // The three Select keys name the layer in use, so setting one to 1 means clearing the
            // other two; RestoreGraphics reads them at the next start.
            profile.SetInt("SelectDecal", 1);
            profile.SetInt("SelectColor", 0);
            profile.SetInt("SelectFlag", 0);
            refreshDecalMarks();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void closeDecal()
    {
        try
        {
            decalSets?.SetActive(false);
            customizationPanel?.SetActive(true);
            counter = 0;
            purchaseAdsBtn?.SetActive(!Owns(carIndex));
            // Runs before the put-back below, so that the restored paint and keys are the last
            // ones written, whatever activating the car sets.
            activateCurrentCar();
            // A preview never undoes a choice: the stored graphic stays selected and the look from before comes back.
            if (!OwnsItem("Decal", selectedCustomize)) PutBackAfterPreview();
            else WriteLayerKeys(decal: 1, colour: 0, flag: 0);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // The flag panel.

    public void openFLAGlPanel()
    {
        try
        {
            // Unlike the decal panel, which closes the flag bar, this one refuses to open while
            // the decal bar is showing.
            if (AnyBarOpen(colorBar, rimBar, decalBar)) return;
            FlagSets?.SetActive(true);
            FlagPlayBtn?.SetActive(true);
            FlagCoinBtn?.SetActive(false);
            FlagAdBtn?.SetActive(false);
            selectBtn?.SetActive(false);
            random_Flag_set();
            check_unlock();
            KeepLookAtOpen();
            selectedCustomize = Engine.Profile.GetInt("Car" + (carIndex + 1) + "FlagSelected");
            refreshFlagMarks();
            customizationPanel?.SetActive(false);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// The flag counterpart of decalClicked: the same preview before the ownership check, but
    /// FlagBuysWithVideo chooses the button, so card 5 offers a video and card 4 stars.
    /// </summary>
    public void flagClicked(int index)
    {
        try
        {
            var profile = Engine.Profile;
            Falgtick_Setting(carIndex, index);
            selectedCustomize = index;
            SetPaintLayer(carIndex, At(carFlags, index));
            if (OwnsItem("Flag", index))
            {
                profile.SetInt("Car" + (carIndex + 1) + "FlagSelected", index);
                FlagAdBtn?.SetActive(false);
                FlagCoinBtn?.SetActive(false);
                FlagPlayBtn?.SetActive(true);
            }
            else
            {
                FlagPlayBtn?.SetActive(false);
                selectBtn?.SetActive(false);
                bool video = FlagBuysWithVideo(index);
                FlagAdBtn?.SetActive(video);
                FlagCoinBtn?.SetActive(!video);
                purchaseBtn?.SetActive(false);
            }
            // Reached for owned and unowned flags alike; after a mere preview, closing the panel
            // restores the saved value.
            profile.SetInt("DecalSet", 0);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void selectFlagCoin()
    {
        try
        {
            if (OwnsItem("Flag", selectedCustomize)) return;
            if (Balances.TrySpendStars(FlagStarPrice, false)) rewardFlagAd();
            flagDirect = true;
            decalDirect = false;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void setFlagAd() => AskForVideo(VideoCondition.flagAd);

    public void rewardFlagAd() => GrantFlag(selectedCustomize);

    /// <summary>
    /// Mirrors GrantDecal with the same two ways of counting cars: flag 8 for the car at index 1 is
    /// owned under Car1Flag8 and selected under Car2FlagSelected.
    /// </summary>
    void GrantFlag(int f)
    {
        try
        {
            var profile = Engine.Profile;
            int c = carIndex, n = c + 1;
            profile.SetInt("Car" + c + "Flag" + f, 1);
            if (!decalDirect)
            {
                profile.SetInt("Car" + n + "FlagSelected", f);
                SetPaintLayer(c, At(carFlags, f));
            }
            if (At(FlagSet1, f) is { } card) Lock(card)?.SetActive(false);
            FlagCoinBtn?.SetActive(false);
            FlagAdBtn?.SetActive(false);
            profile.SetInt("DecalSet", 0);
            profile.SetInt("SelectDecal", 0);
            profile.SetInt("SelectColor", 0);
            profile.SetInt("SelectFlag", 1);
            FlagPlayBtn?.SetActive(true);
            refreshFlagMarks();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Settles the preview by selectedCustomize: an owned flag makes flags the layer in use, an
    /// unowned one brings back the look from opening. openDecalPanel calls this too, before it
    /// saves its own state.
    /// </summary>
    public void closeFlag()
    {
        try
        {
            FlagSets?.SetActive(false);
            customizationPanel?.SetActive(true);
            counter = 0;
            activateCurrentCar();
            purchaseAdsBtn?.SetActive(!Owns(carIndex));
            if (!OwnsItem("Flag", selectedCustomize)) PutBackAfterPreview();
            else WriteLayerKeys(decal: 0, colour: 0, flag: 1);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // What a panel found when it opened, so that a close after a preview leaves the car and the choice as they were.
    readonly int[] layerKeysAtOpen = new int[4];
    /// <summary>
    /// Entry i is saved in layerKeysAtOpen[i], whose length is fixed at 4, so a fifth key needs a
    /// longer array or KeepLookAtOpen throws. DecalSet is included because a tap changes it even
    /// for an unowned card.
    /// </summary>
    static readonly string[] LayerKeys = ["DecalSet", "SelectColor", "SelectDecal", "SelectFlag"];

    void KeepLookAtOpen()
    {
        carDefaultMat = PaintLayer(carIndex);
        for (int i = 0; i < LayerKeys.Length; i++) layerKeysAtOpen[i] = Engine.Profile.GetInt(LayerKeys[i]);
    }

    /// <summary>
    /// Restores only the paint and the shared layer keys. The car's selected graphic needs no
    /// restoring, since tapping an unowned card never writes it: previewing decal 5 over a stored 2
    /// leaves 2 stored.
    /// </summary>
    void PutBackAfterPreview()
    {
        SetPaintLayer(carIndex, carDefaultMat);
        for (int i = 0; i < LayerKeys.Length; i++) Engine.Profile.SetInt(LayerKeys[i], layerKeysAtOpen[i]);
    }

    /// <summary>
    /// Leaves DecalSet as the last tap or grant wrote it; the caller passes 1 for one layer and 0
    /// for the others.
    /// </summary>
    void WriteLayerKeys(int decal, int colour, int flag)
    {
        var profile = Engine.Profile;
        profile.SetInt("SelectDecal", decal);
        profile.SetInt("SelectColor", colour);
        profile.SetInt("SelectFlag", flag);
    }

    // Putting a graphic on or off.

    public void setDecal() => SetPaintLayer(carIndex, At(carDecals, selectedCustomize));

    public void setFlag() => SetPaintLayer(carIndex, At(carFlags, selectedCustomize));

    /// <summary>
    /// Puts the body paint back on the current car. With reset false the stored decal survives and
    /// can be shown again; with true it becomes -1, and start-up no longer repaints it.
    /// </summary>
    public void removeDecal(bool reset)
    {
        SetPaintLayer(carIndex, At(carBodyMat, carIndex));
        if (reset) Engine.Profile.SetInt("Car" + (carIndex + 1) + "DecalSelected", -1);
        decalAdBtn?.SetActive(false);
        decalCoinBtn?.SetActive(false);
        // The play button stays as it is while the colour bar is showing; a missing colour bar
        // counts as closed.
        if (colorBar is not { ActiveInHierarchy: true }) decalPlayBtn?.SetActive(true);
    }

    public void removeFlag(bool reset)
    {
        SetPaintLayer(carIndex, At(carBodyMat, carIndex));
        if (reset) Engine.Profile.SetInt("Car" + (carIndex + 1) + "FlagSelected", -1);
        FlagAdBtn?.SetActive(false);
        FlagCoinBtn?.SetActive(false);
        if (colorBar is not { ActiveInHierarchy: true }) FlagPlayBtn?.SetActive(true);
    }

    /// <summary>The panels' "no decal" and "no flag" cards: take the graphic off and clear the choice.</summary>
    public void Remove_Decal() => TakeOff(removeDecal, "SelectDecal");
    public void Remove_Flag() => TakeOff(removeFlag, "SelectFlag");

    void TakeOff(Action<bool> remove, string layerKey)
    {
        try
        {
            remove(true);
            selectedCustomize = -1;
            // Without this, closing the panel could paint the removed graphic back from the look
            // saved at opening.
            carDefaultMat = At(carBodyMat, carIndex);
            Engine.Profile.SetInt(layerKey, 0);
            Engine.Profile.SetInt("SelectColor", 1);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // Featured offers.

    public void watch_Ads_Random_Decal() => AskForVideo(VideoCondition.random_decal);
    public void watch_Ads_Random_flag() => AskForVideo(VideoCondition.random_flag);

    public void unlock_random_Decal()
    {
        try
        {
            // A stored 0 is read as no offer set and falls back to decal 6, so decal 0 cannot be
            // featured this way. The number goes straight to GrantDecal, leaving selectedCustomize
            // untouched.
            GrantDecal(CrossScene.Of(Engine).random_Decal == 0 ? FeaturedDecal : CrossScene.Of(Engine).random_Decal);
            check_unlock();
            random_Decal_set();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void unlock_random_flag()
    {
        try
        {
            GrantFlag(CrossScene.Of(Engine).random_Flag == 0 ? FeaturedFlag : CrossScene.Of(Engine).random_Flag);
            check_unlock();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
