using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Menu.Customise;
using Curbside.Game.Menu.Garage;
using Curbside.Game.Menu.Store;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud;
using Curbside.Vehicles;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu.Garage;

// The garage panel ("carPanel"): the top bar, the stats card, the arrows round the turntable, the
// customisation menu and the buttons that fit the shown vehicle.
static partial class GaragePanels
{
    // Opaque: software GL pays for every blended pixel.
    static readonly Colour Bar = Colour.FromBytes(20, 28, 41);
    static readonly Colour Panel = Colour.FromBytes(23, 31, 46);

    static UiNode CarPanel() =>
        new UiNode("carPanel").Fill().Hidden().Add(
            TopBar("GarageBar", "GARAGE", null, null, null),
            SpecCards(),
            new UiNode("previousCar").Anchor(new Vector2(0, 0.5f), new Vector2(500, -60)).Size(110, 150).Button(Control)
                .Calls<GarageModule>(nameof(GarageModule.ShowPrevious)).Add(new UiNode("Label").Fill().Text("←", 84, Text, bold: true)),
            new UiNode("nextCar").Anchor(new Vector2(1, 0.5f), new Vector2(-500, -60)).Size(110, 150).Button(Control)
                .Calls<GarageModule>(nameof(GarageModule.ShowNext)).Add(new UiNode("Label").Fill().Text("→", 84, Text, bold: true)),
            CustomiseMenu(),
            Actions(),
            // Opened by picking a level, DRIVE starts it where SELECT would stand. BACK returns to where the garage was opened from.
            Button("selectGarageFinal", "DRIVE  ▶", Go, 420, 120, 56).Anchor(new Vector2(0.5f, 1), new Vector2(0, -100))
                .Calls<GarageModule>(nameof(GarageModule.Drive)).Hidden(),
            Button("back_Level_Selection", "← BACK", Leave, 230, 90, 38).Anchor(new Vector2(0, 0), new Vector2(30, 20), new Vector2(0, 0))
                .Calls<GarageModule>(nameof(GarageModule.Leave)),
            new UiNode("BlueprintCard").Anchor(new Vector2(0, 1), new Vector2(250, -210)).Size(420, 110).Image(Panel).Hidden()
                .Row(16, new Padding(16, 0, 16, 0), LayoutAlign.Start).Add(
                    new UiNode("garageBPImage").Size(80, 80).Image(Accent, "ui.disc", raycast: false),
                    Label("garagebptext", "0", 80, 60, 44, bold: true),
                    Label("garagebptotaltext", "", 220, 50, 30, Muted)));

    /// <summary>A screen's top bar: back button, title, both balances and the way to the store.</summary>
    // The small top banner takes the middle third of the bar's top (640 to 1280): the title on the left and the
    // wallets on the right are each short of a third, so at 100 % neither side has to shrink to stay clear of it.
    internal static UiNode TopBar(string name, string title, string? backName, Type? backTarget, string? backOperation, bool withStore = true) =>
        new UiNode(name).Anchor(new Vector2(0.5f, 0)).Size(1920, 130).Image(Bar)
            .Row(14, new Padding(30, 0, 30, 4), LayoutAlign.Start).SpansScreenAroundBanner().Add(
                backName is null ? Gap("BackSpace", 230) : Button(backName, "← BACK", Leave, 230, 90, 38).Calls(backTarget!, backOperation!),
                // As wide as the widest title needs, so the bar's left side ends short of the small top banner.
                Label("Title", title, 330, 100, 70, Accent, TextAlignment.Left, bold: true).With(o => o.GetComponent<UiText>()!.AutoSize = true),
                new UiNode("Space").Size(0, 10).Flex(),
                Wallet("Stars", new UiNode("Icon").Size(56, 56).Text("★", 54, Coin)),
                Wallet("Coins", CoinIcon("Icon", 50)),
                withStore ? Button("OPEN_store", "+ STORE", Video, 180, 90, 34).Calls<StoreModule>(nameof(StoreModule.Open)) : null);

    /// <summary>The room the garage's side cards keep from the screen's edges, the top bar's height at the top.</summary>
    internal static readonly Padding UnderBar = new(UiRect.FitMargin, 130 + UiRect.FitMargin, UiRect.FitMargin, UiRect.FitMargin);

    static UiNode Wallet(string name, UiNode icon) =>
        new UiNode(name).Size(190, 84).Image(Control).Row(10, new Padding(12, 0, 12, 0), LayoutAlign.Start)
            .Add(icon, new UiNode("Value").Size(100, 70).Text("0", 44, Text, TextAlignment.Left, bold: true, autoSize: true)
                .With(o => o.GetComponent<UiText>()!.MinFontSize = 22));

    static UiNode SpecCards()
    {
        var holder = new UiNode("Specs").Anchor(new Vector2(0, 0.5f), new Vector2(40, -30)).Size(440, 640).KeptWhole(UnderBar);
        for (int i = 0; i < VehicleModel.Count; i++) holder.Add(SpecCard(i));
        return holder;
    }

    // Named after the bodies the garage shows.
    static readonly string[] Names = ["HATCHBACK", "SEDAN", "SUV", "PICKUP", "SPORTS CAR"];
    static readonly string[] Classes = ["CITY RUNABOUT", "FAMILY SALOON", "OFF-ROADER", "WORKHORSE", "STREET RACER"];

    /// <summary>The card of vehicle <paramref name="i"/>: its name and four ratings out of the garage's best.</summary>
    static UiNode SpecCard(int i)
    {
        var s = VehicleSpec.For(i);
        float handling = Math.Clamp(1.45f - s.Mass / 1900f + (1 - s.Length / 6f) * 0.3f, 0.15f, 1f);
        return new UiNode("Spec" + i).Fill().Image(Panel).Column(10, new Padding(26, 24, 26, 24), LayoutAlign.Start, LayoutAlign.Start).Add(
            Label("Name", Names[i], 388, 70, 58, Text, TextAlignment.Left, bold: true).With(o => o.GetComponent<UiText>()!.AutoSize = true),
            Label("Class", Classes[i], 388, 36, 28, Accent, TextAlignment.Left, bold: true),
            Gap("Gap", 8),
            Stat("TopSpeed", "TOP SPEED", "{0:0} km/h", s.TopSpeed, s.TopSpeed / 80f),
            Stat("Acceleration", "ACCELERATION", "{0:0.0}", s.Acceleration, s.Acceleration / 6f),
            Stat("Handling", "HANDLING", "{0:0.0}", handling * 10, handling),
            Stat("Braking", "BRAKING", "{0:0} m/s²", s.BrakeDeceleration, s.BrakeDeceleration / 9f),
            Label("Weight", "", 388, 40, 28, Muted, TextAlignment.Left).With(o => o.GetComponent<UiText>()!.SetFormat("{0:N0} kg  •  {1:0.0} m long", s.Mass, s.Length)))
            .Hidden(i != 0);
    }

    static UiNode Stat(string name, string caption, string valueFormat, float value, float share) =>
        new UiNode(name).Size(388, 86).Column(6, default, LayoutAlign.Start, LayoutAlign.Start).Add(
            new UiNode("Line").Size(388, 40).Row(0, default, LayoutAlign.Start).Add(
                Label("Caption", caption, 240, 40, 28, Muted, TextAlignment.Left, bold: true),
                Label("Value", "", 148, 40, 28, Text, TextAlignment.Right, bold: true).Formatted(valueFormat, value)),
            new UiNode("Bar").Size(388, 18).Image(Well, raycast: false)
                .Add(new UiNode("Fill").Fill(3).Image(Go, raycast: false).With(o =>
                {
                    var fill = o.GetComponent<UiImage>()!;
                    fill.FillMethod = FillMethod.Horizontal;
                    fill.FillOrigin = FillOrigin.Left;
                    fill.FillAmount = Math.Clamp(share, 0.05f, 1f);
                })));

    static UiNode CustomiseMenu() =>
        new UiNode("customizationPnael").Anchor(new Vector2(1, 0.5f), new Vector2(-40, -30)).Size(320, 560).Image(Panel).KeptWhole(UnderBar)
            .Column(20, new Padding(20, 28, 20, 20), LayoutAlign.Start).Add(
                Label("Caption", "CUSTOMISE", 280, 50, 36, Accent, bold: true),
                Button("openColorPanel", "PAINT", Stay, 280, 100, 42).Calls<CustomiseModule>(nameof(CustomiseModule.OpenPaint)),
                Button("openRimPanel", "RIMS", Stay, 280, 100, 42).Calls<CustomiseModule>(nameof(CustomiseModule.OpenRims)),
                Button("openDecalPanel", "DECALS", Stay, 280, 100, 42).Calls<CustomiseModule>(nameof(CustomiseModule.OpenDecals)),
                Button("openFLAGlPanel", "FLAGS", Stay, 280, 100, 42).Calls<CustomiseModule>(nameof(CustomiseModule.OpenFlags)));

    static UiNode Actions() =>
        new UiNode("GarageActions").Anchor(new Vector2(0.5f, 1), new Vector2(0, -100)).Size(1500, 130).KeptWhole()
            .Row(24, default, LayoutAlign.Center).Add(
                Button("selectBtn", "SELECT", Go, 420, 120, 56).Calls<GarageModule>(nameof(GarageModule.Select)),
                new UiNode("purchaseBtn").Size(380, 120).Button(Accent).Calls<VehicleSalesModule>(nameof(VehicleSalesModule.Buy))
                    .Row(14, default, LayoutAlign.Center).Add(
                        Label("Buy", "BUY", 100, 90, 46, Ink, bold: true),
                        CoinIcon("CoinMark", 54),
                        new UiNode("StarMark").Size(58, 58).Text("★", 58, Ink).Hidden(),
                        Label("BuyCoinsTxt", "0", 150, 90, 50, Ink, TextAlignment.Left, bold: true)).Hidden(),
                new UiNode("purchaseAdsBtn").Size(380, 120).Button(Video).Calls<VehicleSalesModule>(nameof(VehicleSalesModule.AskVideo))
                    .Row(12, default, LayoutAlign.Center).Add(
                        Label("Watch", "▶ UNLOCK", 220, 90, 42, Text, bold: true),
                        new UiNode("Count").Size(90, 80).Image(Ink, "ui.disc", raycast: false)
                            .Add(new UiNode("adCars").Fill().Text("0", 40, Text, bold: true))).Hidden(),
                Button("Day_Counter_btn", "TRY IT", Stay, 240, 120, 46).Calls<GarageModule>(nameof(GarageModule.Try)).Hidden());
}
