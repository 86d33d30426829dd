/*
 * Connects the garage, customisation, store and onboarding widgets and the cars of the menu room
 * to the modules and the guide that drive them. GaragePanels.Mount calls Wire once, after
 * MenuRoom.Build has filled garage.Vehicles and after an OnboardingGuide is in the scene, since
 * both are read here. Wire looks widgets up by path through small local functions and stores them
 * in lists whose index is the vehicle, card or step number. The names must therefore match those
 * given in the panel descriptions.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Balances;
using Curbside.Game.Menu.Customise;
using Curbside.Game.Menu.Garage;
using Curbside.Game.Menu.Onboarding;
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
        // Numbers start at 0 and list order follows them: prefix "Spec", count 3 and under
        // "carPanel/Specs" give carPanel/Specs/Spec0, Spec1 and Spec2. A count of zero gives an
        // empty list.
        List<SceneObject> Many(string prefix, int count, string under) => [.. Enumerable.Range(0, count).Select(i => O(under + "/" + prefix + i))];
        T Module<T>() where T : class => main.Engine.SceneServices.Require<T>(main);

        // The garage's and the store's own counters, beside the menu's.
        var balances = Module<BalancesModule>();
        // Both bars hold a Coins/Value widget, so each path starts with its bar's name to tell
        // them apart.
        balances.CoinCounters = [C<UiText>("GarageBar/Coins/Value"), C<UiText>("StoreBar/Coins/Value")];
        balances.StarCounters = [C<UiText>("GarageBar/Stars/Value"), C<UiText>("StoreBar/Stars/Value")];

        // The not-enough and purchase sounds play on the menu's own source.
        balances.Audio ??= canvas.CreateChild("MenuAudio").AddComponent<Engine.Audio.AudioSource>();

        // The garage: the stats cards beside the cars of the menu room.
        var garage = Module<GarageModule>();
        // Card i must describe vehicle i: SpecCards() names the cards in the same order in which
        // MenuRoom adds the cars.
        garage.SpecCards = Many("Spec", VehicleModel.Count, "carPanel/Specs");

        // The cars of the menu room: body, paint layer and the rim styles of each.
        var looks = Module<VehicleLooksModule>();
        looks.Bodies = [.. garage.Vehicles.Select(c => c.Require("Body"))];
        // The index is the vehicle number, because the paint can sit in a different material slot
        // on each body.
        looks.BodyPaints = [.. looks.Bodies.Select((b, i) => b.GetComponent<MeshRenderer>()!.GetMaterial(VehicleModel.PaintSlot(i)))];
        looks.Rims = [.. garage.Vehicles.Select(car =>
        {
            // Yields one rim list per wheel, in the order FL, FR, RL, RR.
            var byWheel = new[] { "FL", "FR", "RL", "RR" }.Select(w => VehicleModel.Rims(car, w)).ToArray();
            // Turns the lists round from per wheel to per style: four wheels with ten rims each
            // become ten RimModels of four. The front left wheel sets the number of styles, so a
            // shorter list on another wheel would throw here.
            return (List<RimModel>)[.. Enumerable.Range(0, byWheel[0].Count).Select(r => new RimModel([.. byWheel.Select(w => w[r])]))];
        })];
        looks.Colours = [.. VehiclePaint.Colours];
        looks.Decals = VehicleModel.Decals();
        looks.Flags = VehicleModel.Flags();

        // Each customisation panel: its bar of cards, its coin, video and done buttons, its featured offer.
        void Customise(CustomiseSection into, string panel, string bar, string card, int count, string buttons, string featured)
        {
            // For the paint panel this finds colorSets, colorSets/colorBar/Color0 onwards and
            // colorSets/colorCoinBtn.
            into.Panel = O(panel);
            into.Cards = Many(card, count, panel + "/" + bar);
            into.CoinButton = O(panel + "/" + buttons + "CoinBtn");
            into.VideoButton = O(panel + "/" + buttons + "AdBtn");
            into.DoneButton = O(panel + "/" + buttons + "PlayBtn");
            into.FeaturedOffer = O(panel + "/" + featured);
        }

        var customise = Module<CustomiseModule>();
        Customise(customise.Paint, "colorSets", "colorBar", "Color", VehiclePaint.Colours.Count, "color", "Random_Color_obj");
        Customise(customise.Rims, "rimSets", "rimBar", "Rim", VehicleModel.RimStyles, "rim", "Random_Rim_obj");
        Customise(customise.Decals, "decalSets", "decalBar", "Decal", VehicleModel.DecalCount, "decal", "Random_Decal_obj");
        Customise(customise.Flags, "FlagSets", "flagBar", "Flag", VehicleModel.FlagCount - 1, "Flag", "Random_Flag_obj");
        customise.FeaturedDecalPicture = C<UiImage>("decalSets/Random_Decal");
        // These are plain names, decal0 up to DecalCount - 1, so unlike the widgets they are not
        // looked up here.
        customise.DecalPictures = [.. Enumerable.Range(0, VehicleModel.DecalCount).Select(m => "decal" + m)];
        customise.FeaturedFlagPicture = C<UiImage>("FlagSets/Random_Flag");
        customise.FlagPictures = [.. Enumerable.Range(0, VehicleModel.FlagCount).Select(m => "flag" + m)];

        // The store's video offers.
        var offers = Module<VideoOffersModule>();
        // Offer widgets are numbered from 1, so list index 0 holds adCoins1.
        offers.CoinCounters = [.. Enumerable.Range(1, VideoOffersModule.CoinOffers.Length).Select(i => C<UiText>("storePanel/adCoins" + i))];
        offers.StarCounters = [.. Enumerable.Range(1, VideoOffersModule.StarOffers.Length).Select(i => C<UiText>("storePanel/adStars" + i))];

        // The onboarding.
        var boarding = canvas.Scene.FindComponent<OnboardingGuide>(includeInactive: true)!;
        // The guide must already exist, or this first assignment throws; Mount adds one when the
        // scene has none.
        boarding.Boards = O("MainonBoarding_Object");
        boarding.GarageBoard = O("MainonBoarding_Object/Garage_Board");
        // Board() makes one step per text, so fourteen texts allow a LastGarageStep of 13 at most.
        boarding.GarageSteps = Many("GarageStep", OnboardingGuide.LastGarageStep + 1, "Garage_Board");
        boarding.PlayBoard = O("MainonBoarding_Object/GamePlay_Board");
        boarding.PlaySteps = Many("PlayStep", OnboardingGuide.LastGamePlayStep, "GamePlay_Board");
        boarding.DailyRewardHint = O("dailyrewardtutorial");
    }
}
