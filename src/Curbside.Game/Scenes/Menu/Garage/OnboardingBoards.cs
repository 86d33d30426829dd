/*
 * Describes the onboarding's two boards of numbered steps and the separate daily gift hint, which
 * Panels() adds to the menu canvas. The text arrays decide how many steps a board has and in which
 * order. Everything starts hidden; GarageWiring later finds the boards and steps by name and hands
 * them to OnboardingGuide. Each step carries an OnboardingStep that knows its board and number,
 * and its button calls Next on that component.
 */
using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Onboarding;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Scenes.Notices;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu.Garage;

// The onboarding's hint boards: the garage steps after level 2, the level-start steps for a new player,
// and the first-start hint about the daily gift.
static partial class GaragePanels
{
    /// <summary>
    /// The index is the step number and part of the widget's name, so entry 0 becomes GarageStep0.
    /// Adding, removing or moving a text shifts the later steps, and the count must stay in line
    /// with OnboardingGuide.LastGarageStep. The texts also quote facts set elsewhere, such as four
    /// other cars and ten colours.
    /// </summary>
    static readonly string[] GarageSteps =
    [
        "Great parking! Your coins can dress up your car. Let's visit the GARAGE.",
        "This is your garage. Your car turns on the turntable so you can see every side.",
        "The card on the left rates the car: top speed, acceleration, handling and braking.",
        "The arrows either side of the car show the other four cars.",
        "A locked car can be bought with coins or stars...",
        "...unlocked by watching videos...",
        "...or tried for one level with TRY IT.",
        "On the right: CUSTOMISE. Every car has its own paints, rims, decals and flags.",
        "PAINT: ten colours. Tap one to preview it on the car.",
        "RIMS: ten styles. A lock shows what a card costs.",
        "DECALS and FLAGS cover the paint with a graphic.",
        "Closing a panel after a preview puts back what you own.",
        "Short of coins or stars? The STORE has free videos and a converter.",
        "That's the garage! Press NEXT to drive your next level.",
    ];

    /// <summary>
    /// Becomes PlayStep0 to PlayStep3, under the same numbering rule as the garage texts.
    /// </summary>
    static readonly string[] GamePlaySteps =
    [
        "Welcome to Curbside! Park each car in its bay without hitting anything twice.",
        "Every car you park pays coins and up to three stars.",
        "Spend them in the GARAGE on new cars, paint and rims.",
        "Short of coins? The STORE has offers. Now press PLAY!",
    ];

    /// <summary>
    /// Container, board and step are each hidden on their own, so all three must be shown before a
    /// hint can be seen.
    /// </summary>
    static UiNode Onboarding() =>
        new UiNode("MainonBoarding_Object").Fill().Hidden().Add(
            Board("Garage_Board", GarageSteps, garage: true),
            Board("GamePlay_Board", GamePlaySteps, garage: false));

    static UiNode Board(string name, string[] steps, bool garage)
    {
        // Under the top bar, between the garage's side cards, clear of the car on the turntable.
        var board = new UiNode(name).Anchor(new Vector2(0.5f, 0), new Vector2(0, 140)).Size(960, 200).Hidden().KeptWhole();
        for (int s = 0; s < steps.Length; s++)
        {
            // The callback below captures a variable, not its value. With s itself, a callback run
            // after the loop would read steps.Length for every step.
            int step = s;
            // Steps fill the same board and lie on top of each other, so they are meant to be
            // shown one at a time. The body is inset by 4, which leaves the accent colour as a
            // border.
            board.Add(new UiNode((garage ? "GarageStep" : "PlayStep") + s).Fill().Image(Accent).Hidden()
                .With(o => o.AddComponent(new OnboardingStep { Garage = garage, Step = step }))
                .Add(new UiNode("Body").Fill(4).Image(CardFill).Row(24, new Padding(30, 0, 24, 0), LayoutAlign.Start).Add(
                    Label("Hint", Wrap(steps[s], 36), 660, 180, 36, Text, TextAlignment.Left).With(o => o.GetComponent<UiText>()!.AutoSize = true),
                    Button("Next", s == steps.Length - 1 ? "GOT IT" : "NEXT", Go, 200, 96, 40).CallsOwn<OnboardingStep>(nameof(OnboardingStep.Next)))));
        }
        return board;
    }

    /// <summary>Breaks <paramref name="text"/> into lines of at most <paramref name="width"/> characters at spaces.</summary>
    internal static string Wrap(string text, int width) => string.Join('\n', Curbside.Game.Scenes.Notices.TextWrap.Lines(text, width));

    /// <summary>
    /// Stands outside the onboarding container, so it can appear while the boards stay hidden. Its
    /// button calls the guide directly, as there is no step to advance.
    /// </summary>
    static UiNode DailyRewardHint() =>
        // Bottom right, above the reward buttons.
        new UiNode("dailyrewardtutorial").Anchor(new Vector2(1, 1), new Vector2(-70, -130)).Size(920, 120).Image(Accent).Hidden()
            .Row(20, new Padding(30, 0, 20, 0), LayoutAlign.Start).Add(
                Label("Hint", "Come back every day for a daily gift!", 680, 100, 36, Ink, TextAlignment.Left, bold: true),
                Button("close_dailyrewardtutorial", "OK", Ink, 160, 90, 40).Calls<OnboardingGuide>(nameof(OnboardingGuide.CloseDailyRewardHint)));
}
