using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Menu.Balances;
using Curbside.Game.Menu.Garage;
using Curbside.Game.Menu.Videos;
using Curbside.Game.Rewards;
using Curbside.Game.Scenes.Menu.Garage;

namespace Curbside.Game.Menu.Customise;

/// <summary>
/// The garage's four customisation panels — paint, rims, decals and flags — worked by one piece of code over their
/// <see cref="CustomiseSection"/> data: a card tapped is tried on the shown vehicle, an owned one is chosen, a locked
/// one is bought or watched for, and closing a panel on a preview puts back what the vehicle wore.
/// </summary>
public sealed partial class CustomiseModule : MenuModule
{
    public CustomiseSection Paint = CustomiseSection.Paint(), Rims = CustomiseSection.Rim(), Decals = CustomiseSection.Decal(), Flags = CustomiseSection.Flag();

    /// <summary>The featured decal and flag offers' pictures.</summary>
    public UiImage FeaturedDecalPicture = null!, FeaturedFlagPicture = null!;
    public List<string> DecalPictures = [], FlagPictures = [];

    /// <summary>The card last tapped on the open panel (-1 after "none").</summary>
    public int Selected;

    /// <summary>The graphic bought last with the coin button: a decal so bought is not replaced by a flag granted after it, and the other way round.</summary>
    CardKind? boughtDirectly;

    // What a graphic's panel found when it opened, so that a close after a preview leaves the car and the choice as they were.
    Material? layerAtOpen;
    readonly int[] layerKeysAtOpen = new int[4];
    static readonly string[] LayerKeys = ["DecalSet", "SelectColor", "SelectDecal", "SelectFlag"];

    GarageModule garage = null!;
    VehicleSalesModule sales = null!;
    VehicleLooksModule looks = null!;
    BalancesModule balances = null!;
    VideoRequestsModule videos = null!;

    protected override void Connected()
    {
        garage = Need<GarageModule>();
        sales = Need<VehicleSalesModule>();
        looks = Need<VehicleLooksModule>();
        balances = Need<BalancesModule>();
        videos = Need<VideoRequestsModule>();
    }

    public IEnumerable<CustomiseSection> All => [Paint, Rims, Decals, Flags];

    public CustomiseSection Of(CardKind kind) => kind switch
    {
        CardKind.Paint => Paint,
        CardKind.Rim => Rims,
        CardKind.Decal => Decals,
        _ => Flags,
    };

    int Vehicle => garage.ShownVehicle;

    bool Owns(CustomiseSection p, int card) => Engine.Profile.GetInt(p.OwnedKey(Vehicle, card)) == 1;

    int Choice(CustomiseSection p) => Engine.Profile.GetInt(p.ChoiceKey(Vehicle));

    public bool AnyPanelOpen => All.Any(p => p.Panel.ActiveSelf);

    // Marks: each card has a "Marks" child with its tick and its lock.

    static SceneObject? Tick(SceneObject card) => card.Find("Marks/Tick");
    static SceneObject? Lock(SceneObject card) => card.Find("Marks/Lock");

    /// <summary>Ticks card <paramref name="index"/> alone, and shows its lock unless the shown vehicle owns it.</summary>
    void MarkCard(CustomiseSection p, int index)
    {
        foreach (var card in p.Cards) Tick(card)?.SetActive(false);
        if (GarageModule.At(p.Cards, index) is not { } c) return;
        bool owned = Owns(p, index);
        Tick(c)?.SetActive(owned);
        Lock(c)?.SetActive(!owned);
    }

    /// <summary>Every card's lock follows ownership by the shown vehicle, and its chosen card is ticked.</summary>
    public void RefreshMarks(CustomiseSection p)
    {
        int chosen = Choice(p);
        for (int i = 0; i < p.Cards.Count; i++)
        {
            bool owned = Owns(p, i);
            Lock(p.Cards[i])?.SetActive(!owned);
            Tick(p.Cards[i])?.SetActive(owned && i == chosen);
        }
        sales.VideoButton.SetActive(false);
        if (p.Kind == CardKind.Rim) CountAllRims();
    }

    void CountAllRims()
    {
        var profile = Engine.Profile;
        bool all = true;
        for (int m = 1; m <= 9; m++) all &= Owns(Rims, m);
        if (all) profile.SetInt("Car" + Vehicle + "AllRims", 1);
        bool every = true;
        for (int c = 0; c < Math.Max(garage.Vehicles.Count, 1); c++) every &= profile.GetInt("Car" + c + "AllRims") == 1;
        if (every) profile.SetInt("thriller", 1);
    }

    void UnlockCard(CustomiseSection p, int card)
    {
        if (GarageModule.At(p.Cards, card) is { } c) Lock(c)?.SetActive(false);
    }

    void ShowBuyButtons(CustomiseSection p, bool coin, bool video, bool done)
    {
        p.CoinButton.SetActive(coin);
        p.VideoButton.SetActive(video);
        p.DoneButton.SetActive(done);
    }

    // Opening.

    public void OpenPaint() => Open(Paint);
    public void OpenRims() => Open(Rims);
    public void OpenDecals() => Open(Decals);
    public void OpenFlags() => Open(Flags);

    void Open(CustomiseSection p)
    {
        try
        {
            // Cards a reward gave since lose their locks, and the rims' set is counted, before anything else.
            if (p.Kind != CardKind.Flag) RefreshMarks(p);
            RefreshFeatured();
            if (p.BlockedBy.Any(k => Of(k).Panel.ActiveInHierarchy)) return;
            // The decal panel opens over the flag bar; the flag panel gives way, as its close would leave it.
            if (p.Kind == CardKind.Decal && Flags.Panel.ActiveInHierarchy) Close(Flags);
            p.Panel.SetActive(true);
            ShowBuyButtons(p, coin: false, video: false, done: true);
            garage.SelectButton.SetActive(false);
            if (p.IsGraphic)
            {
                ShowFeaturedPicture(p);
                RefreshFeatured();
                KeepLookAtOpen();
            }
            Selected = Choice(p);
            RefreshMarks(p);
            garage.CustomiseMenu.SetActive(false);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // A card tapped.

    /// <summary>Card <paramref name="index"/> of <paramref name="kind"/> tapped: an owned card is chosen, a locked one tried on with its way to be had.</summary>
    public void Tap(CardKind kind, int index)
    {
        try
        {
            var p = Of(kind);
            var profile = Engine.Profile;
            MarkCard(p, index);
            Selected = index;
            if (p.IsGraphic) looks.SetPaintLayer(Vehicle, looks.Graphic(kind == CardKind.Flag, index));
            if (kind == CardKind.Decal) profile.SetInt("DecalSet", 1);
            if (Owns(p, index))
            {
                Choose(p, index);
                ShowBuyButtons(p, coin: false, video: false, done: true);
            }
            else
            {
                if (p.BoughtWithCoinButton(index) is { } coin) ShowBuyButtons(p, coin, !coin, done: false);
                if (p.IsGraphic)
                {
                    sales.BuyButton.SetActive(false);
                    garage.SelectButton.SetActive(false);
                }
                TryOn(p, index);
            }
            if (kind == CardKind.Flag) profile.SetInt("DecalSet", 0);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>An owned card becomes the shown vehicle's; a colour takes the decal or flag off.</summary>
    void Choose(CustomiseSection p, int index)
    {
        var profile = Engine.Profile;
        int n = Vehicle + 1;
        profile.SetInt(p.ChoiceKey(Vehicle), index);
        switch (p.Kind)
        {
            case CardKind.Paint:
                if (profile.GetInt("Car" + n + "DecalSelected") != -1) TakeOffGraphic(Decals, reset: true);
                if (profile.GetInt("Car" + n + "FlagSelected") != -1) TakeOffGraphic(Flags, reset: true);
                looks.Paint(Vehicle, Selected);
                profile.SetInt("Car" + n + "DecalSelected", -1);
                profile.SetInt("Car" + n + "FlagSelected", -1);
                break;
            case CardKind.Rim:
                looks.ShowRim(Vehicle, Selected);
                break;
        }
    }

    /// <summary>A preview: the look shows, the stored choice stays (a graphic is already on the body).</summary>
    void TryOn(CustomiseSection p, int index)
    {
        switch (p.Kind)
        {
            case CardKind.Paint:
                // The paint shows, the stored decal and flag stay chosen.
                looks.ShowOwnPaint(Vehicle);
                looks.Paint(Vehicle, Selected);
                break;
            case CardKind.Rim:
                looks.ShowRim(Vehicle, index);
                break;
        }
    }

    // Buying and videos.

    public void BuyPaint() => Buy(Paint);
    public void BuyRims() => Buy(Rims);
    public void BuyDecal() => Buy(Decals);
    public void BuyFlag() => Buy(Flags);

    /// <summary>The coin button: the tapped card for its price; nothing is charged for a card owned.</summary>
    void Buy(CustomiseSection p)
    {
        try
        {
            if (Owns(p, Selected)) return;
            bool paid = p.PricedInStars ? balances.TrySpendStars(p.Price, false) : balances.TrySpendCoins(p.Price, false);
            if (paid) Grant(p, Selected, featured: false);
            if (p.IsGraphic) boughtDirectly = p.Kind;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void AskPaintVideo() => videos.Ask(Paint.Video);
    public void AskRimsVideo() => videos.Ask(Rims.Video);
    public void AskDecalVideo() => videos.Ask(Decals.Video);
    public void AskFlagVideo() => videos.Ask(Flags.Video);

    /// <summary>A card's video paid: the tapped card is the shown vehicle's.</summary>
    public void PayVideo(CardKind kind) => Grant(Of(kind), Selected, featured: false);

    /// <summary>
    /// Card <paramref name="card"/> becomes the shown vehicle's and is chosen and shown (a graphic not, when the other
    /// graphic was just bought directly). A colour takes any graphic off; a rim bought counts for its achievement.
    /// </summary>
    void Grant(CustomiseSection p, int card, bool featured)
    {
        try
        {
            var profile = Engine.Profile;
            int c = Vehicle, n = c + 1;
            if (p.Kind == CardKind.Paint)
            {
                profile.SetInt("Car" + n + "DecalSelected", -1);
                profile.SetInt("Car" + n + "FlagSelected", -1);
            }
            profile.SetInt(p.OwnedKey(c, card), 1);
            bool otherBoughtDirectly = p.IsGraphic && boughtDirectly is { } b && b != p.Kind;
            if (!otherBoughtDirectly) profile.SetInt(p.ChoiceKey(c), card);
            switch (p.Kind)
            {
                case CardKind.Paint:
                    looks.ShowOwnPaint(c);
                    looks.Paint(c, Selected);
                    break;
                case CardKind.Rim:
                    looks.ShowRim(c, Selected);
                    break;
                default:
                    if (!otherBoughtDirectly) looks.SetPaintLayer(c, looks.Graphic(p.Kind == CardKind.Flag, card));
                    bool flag = p.Kind == CardKind.Flag;
                    profile.SetInt("DecalSet", flag ? 0 : 1);
                    WriteLayerKeys(decal: flag ? 0 : 1, colour: 0, flag: flag ? 1 : 0);
                    break;
            }
            UnlockCard(p, card);
            ShowBuyButtons(p, coin: false, video: false, done: true);
            RefreshMarks(p);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        if (p.Kind == CardKind.Rim && !featured)
        {
            try { this.Service<Achievements>()?.checkAchievement19(); }
            catch (Exception e) { DebugLog.Log(Engine, e); }
        }
    }

    // Closing.

    public void ClosePaint() => Close(Paint);
    public void CloseRims() => Close(Rims);
    public void CloseDecals() => Close(Decals);
    public void CloseFlags() => Close(Flags);

    /// <summary>Closes a panel; a card tried on and not owned gives way to what the vehicle wore.</summary>
    void Close(CustomiseSection p)
    {
        try
        {
            p.Panel.SetActive(false);
            garage.CustomiseMenu.SetActive(true);
            if (p.IsGraphic) garage.ShowVehicle();
            else if (garage.Owns(Vehicle)) garage.ShowSelect();
            if (!Owns(p, Selected)) PutBack(p);
            else if (p.IsGraphic) WriteLayerKeys(decal: p.Kind == CardKind.Decal ? 1 : 0, colour: 0, flag: p.Kind == CardKind.Flag ? 1 : 0);
            sales.VideoButton.SetActive(!garage.Owns(Vehicle));
            if (p.Kind == CardKind.Paint) WriteLayerKeys(decal: 0, colour: 1, flag: 0);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void PutBack(CustomiseSection p)
    {
        var profile = Engine.Profile;
        int c = Vehicle, n = c + 1;
        switch (p.Kind)
        {
            case CardKind.Paint:
                int decal = profile.GetInt("Car" + n + "DecalSelected");
                int flag = profile.GetInt("Car" + n + "FlagSelected");
                Selected = Choice(Paint);
                looks.Paint(c, Selected);
                // The graphic the player owns goes back over the paint.
                if (decal != -1 && profile.HasKey("Car" + n + "DecalSelected")) { Selected = decal; looks.SetPaintLayer(c, looks.Graphic(false, decal)); }
                else if (flag != -1 && profile.HasKey("Car" + n + "FlagSelected")) { Selected = flag; looks.SetPaintLayer(c, looks.Graphic(true, flag)); }
                break;
            case CardKind.Rim:
                looks.ShowRim(c, Choice(Rims));
                break;
            default:
                // A preview never undoes a choice: the stored graphic stays selected and the look from before comes back.
                looks.SetPaintLayer(c, layerAtOpen);
                for (int i = 0; i < LayerKeys.Length; i++) profile.SetInt(LayerKeys[i], layerKeysAtOpen[i]);
                break;
        }
    }

    /// <summary>Closes whichever customisation panel is open, putting previews back.</summary>
    public void CloseOpenPanels()
    {
        foreach (var p in All)
            if (p.Panel.ActiveSelf) Close(p);
    }

    void KeepLookAtOpen()
    {
        layerAtOpen = looks.PaintLayer(Vehicle);
        for (int i = 0; i < LayerKeys.Length; i++) layerKeysAtOpen[i] = Engine.Profile.GetInt(LayerKeys[i]);
    }

    void WriteLayerKeys(int decal, int colour, int flag)
    {
        var profile = Engine.Profile;
        profile.SetInt("SelectDecal", decal);
        profile.SetInt("SelectColor", colour);
        profile.SetInt("SelectFlag", flag);
    }

    // Taking a graphic off.

    /// <summary>The paint goes back over the graphic; <paramref name="reset"/> clears its choice too.</summary>
    void TakeOffGraphic(CustomiseSection p, bool reset)
    {
        looks.ShowOwnPaint(Vehicle);
        if (reset) Engine.Profile.SetInt(p.ChoiceKey(Vehicle), -1);
        p.VideoButton.SetActive(false);
        p.CoinButton.SetActive(false);
        if (!Paint.Panel.ActiveInHierarchy) p.DoneButton.SetActive(true);
    }

    /// <summary>The panels' "none" cards: take the graphic off and clear the choice.</summary>
    public void RemoveDecal() => Remove(Decals, "SelectDecal");
    public void RemoveFlag() => Remove(Flags, "SelectFlag");

    void Remove(CustomiseSection p, string layerKey)
    {
        try
        {
            TakeOffGraphic(p, reset: true);
            Selected = -1;
            layerAtOpen = GarageModule.At(looks.BodyPaints, Vehicle);
            Engine.Profile.SetInt(layerKey, 0);
            Engine.Profile.SetInt("SelectColor", 1);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
