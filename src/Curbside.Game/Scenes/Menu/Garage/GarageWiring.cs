using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Balances;
using Curbside.Game.Menu.Store;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Scenes.Menu.Garage;

/// <summary>Hands the menu controller the garage's and store's widgets by their names; a missing one fails the build, naming it.</summary>
static class GarageWiring
{
    public static void Wire(Main main, SceneObject canvas)
    {
        SceneObject O(string path) => UiPath.Require(canvas, path);
        T C<T>(string path) where T : class => UiPath.Require<T>(canvas, path);
        List<SceneObject> Many(string prefix, int count, string under) => [.. Enumerable.Range(0, count).Select(i => O(under + "/" + prefix + i))];
        T Module<T>() where T : class => main.Engine.SceneServices.Require<T>(main);

        // The garage's and the store's own counters, beside the menu's.
        var balances = Module<BalancesModule>();
        balances.CoinCounters = [C<UiText>("GarageBar/Coins/Value"), C<UiText>("StoreBar/Coins/Value")];
        balances.StarCounters = [C<UiText>("GarageBar/Stars/Value"), C<UiText>("StoreBar/Stars/Value")];

        // The not-enough and purchase sounds play on the menu's own source.
        balances.Audio ??= canvas.CreateChild("MenuAudio").AddComponent<Engine.Audio.AudioSource>();

        // The garage.
        main.car_specification = Many("Spec", VehicleModel.Count, "carPanel/Specs");
        main.selectBtn = O("carPanel/selectBtn");
        main.selectBtnLevel = O("carPanel/selectGarageFinal");
        main.purchaseBtn = O("carPanel/purchaseBtn");
        main.purchaseAdsBtn = O("carPanel/purchaseAdsBtn");
        main.Day_Counter_btn = O("carPanel/Day_Counter_btn");
        main.BuyCoinsTxt = C<UiText>("carPanel/purchaseBtn/BuyCoinsTxt");
        main.buyCoinMark = O("carPanel/purchaseBtn/CoinMark");
        main.buyStarMark = O("carPanel/purchaseBtn/StarMark");
        main.adCars = C<UiText>("carPanel/purchaseAdsBtn/adCars");
        main.garageBPImage = C<UiImage>("carPanel/BlueprintCard/garageBPImage");
        main.garagebptext = C<UiText>("carPanel/BlueprintCard/garagebptext");
        main.garagebptotaltext = C<UiText>("carPanel/BlueprintCard/garagebptotaltext");
        main.Garage_btn = [O("carPanel/previousCar"), O("carPanel/nextCar"), O("carPanel/customizationPnael"), O("carPanel/GarageActions")];
        main.customizationPanel = O("carPanel/customizationPnael");

        // The cars of the menu room: body, paint layer and the rim styles of each.
        main.carBody = [.. main.cars.Select(c => c.Require("Body"))];
        main.carBodyMat = [.. main.carBody.Select((b, i) => b.GetComponent<MeshRenderer>()!.GetMaterial(VehicleModel.PaintSlot(i)))];
        var rims = main.cars.Select(car =>
        {
            var byWheel = new[] { "FL", "FR", "RL", "RR" }.Select(w => VehicleModel.Rims(car, w)).ToArray();
            return (List<RimModel>)[.. Enumerable.Range(0, byWheel[0].Count).Select(r => new RimModel([.. byWheel.Select(w => w[r])]))];
        }).ToList();
        (main.car1RimModel, main.car2RimModel, main.car3RimModel, main.car4RimModel, main.car5RimModel) = (rims[0], rims[1], rims[2], rims[3], rims[4]);

        // Each customisation panel: its bar of cards, its coin, video and done buttons, its featured offer.
        (SceneObject Panel, SceneObject Bar, List<SceneObject> Cards, SceneObject Coin, SceneObject Ad, SceneObject Play, SceneObject Featured)
            Customise(string panel, string bar, string card, int count, string buttons, string featured) =>
            (O(panel), O(panel + "/" + bar), Many(card, count, panel + "/" + bar), O(panel + "/" + buttons + "CoinBtn"),
             O(panel + "/" + buttons + "AdBtn"), O(panel + "/" + buttons + "PlayBtn"), O(panel + "/" + featured));

        main.colorCode1 = [.. VehiclePaint.Colours];
        (main.colorSets, main.colorBar, main.colorsSet1, main.colorCoinBtn, main.colorAdBtn, main.colorPlayBtn, main.Random_Color_obj) =
            Customise("colorSets", "colorBar", "Color", VehiclePaint.Colours.Count, "color", "Random_Color_obj");
        (main.rimSets, main.rimBar, main.rimSet1, main.rimCoinBtn, main.rimAdBtn, main.rimPlayBtn, main.Random_Rim_obj) =
            Customise("rimSets", "rimBar", "Rim", VehicleModel.RimStyles, "rim", "Random_Rim_obj");
        (main.decalSets, main.decalBar, main.decalSet1, main.decalCoinBtn, main.decalAdBtn, main.decalPlayBtn, main.Random_Decal_obj) =
            Customise("decalSets", "decalBar", "Decal", VehicleModel.DecalCount, "decal", "Random_Decal_obj");
        (main.FlagSets, main.flagBar, main.FlagSet1, main.FlagCoinBtn, main.FlagAdBtn, main.FlagPlayBtn, main.Random_Flag_obj) =
            Customise("FlagSets", "flagBar", "Flag", VehicleModel.FlagCount - 1, "Flag", "Random_Flag_obj");
        main.Customize_bg = [main.colorSets, main.rimSets, main.decalSets, main.FlagSets];

        // Decals and flags: the materials and the featured offers' pictures.
        main.carDecals = VehicleModel.Decals();
        main.carFlags = VehicleModel.Flags();
        main.Random_Decal = C<UiImage>("decalSets/Random_Decal");
        main.Random_Decal_sprite = [.. Enumerable.Range(0, VehicleModel.DecalCount).Select(m => "decal" + m)];
        main.Random_Flag = C<UiImage>("FlagSets/Random_Flag");
        main.Random_Flag_sprite = [.. Enumerable.Range(0, VehicleModel.FlagCount).Select(m => "flag" + m)];

        // The store's video offers.
        var offers = Module<VideoOffersModule>();
        offers.CoinCounters = [.. Enumerable.Range(1, VideoOffersModule.CoinOffers.Length).Select(i => C<UiText>("storePanel/adCoins" + i))];
        offers.StarCounters = [.. Enumerable.Range(1, VideoOffersModule.StarOffers.Length).Select(i => C<UiText>("storePanel/adStars" + i))];

        // The onboarding.
        var boarding = canvas.Scene.FindComponent<OnboardingGuide>(includeInactive: true)!;
        boarding.MainonBoarding_Object = O("MainonBoarding_Object");
        boarding.Garage_Board = O("MainonBoarding_Object/Garage_Board");
        boarding.Garage_OnBoard = Many("GarageStep", OnboardingGuide.LastGarageStep + 1, "Garage_Board");
        boarding.GamePlay_Board = O("MainonBoarding_Object/GamePlay_Board");
        boarding.GamePlay_OnBoard = Many("PlayStep", OnboardingGuide.LastGamePlayStep, "GamePlay_Board");
        boarding.dailyrewardtutorial = O("dailyrewardtutorial");
    }
}
