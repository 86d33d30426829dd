using Curbside.Engine.Core;
using Curbside.Game.Level.Arcade;
using Curbside.Game.Level.Bonus;
using Curbside.Game.Level.Completion;
using Curbside.Game.Level.Controls;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Lessons;
using Curbside.Game.Level.Parking;
using Curbside.Game.Level.PlayTime;

namespace Curbside.Game.Level;

/// <summary>
/// The play scene's feature modules, made together on one object so that every play scene (and every test scene
/// built by hand) has the whole set; each finds the others through the scene's services.
/// </summary>
public sealed class PlayModules
{
    PlayModules(SceneObject owner)
    {
        // The set-up comes first: it picks the vehicle the others and the driving rig then find.
        Setup = owner.AddComponent<LevelSetup>();
        Pause = owner.AddComponent<PauseFlow>();
        Exits = owner.AddComponent<LevelExits>();
        Videos = owner.AddComponent<PlayVideos>();
        PlayTime = owner.AddComponent<PlayTimeCounter>();
        Controls = owner.AddComponent<ControlChoice>();
        Handbrake = owner.AddComponent<Handbrake>();
        Lessons = owner.AddComponent<LessonCues>();
        Sound = owner.AddComponent<SoundSwitch>();
        Cards = owner.AddComponent<AdCardLinks>();
        FrameCounter = owner.AddComponent<FrameCounterToggle>();
        Doubling = owner.AddComponent<CoinDoubling>();
        SkipNote = owner.AddComponent<SkipNote>();
        Run = owner.AddComponent<ModeRun>();
        Arcade = owner.AddComponent<ArcadeFlow>();
        Bonus = owner.AddComponent<BonusFlow>();
        Start = owner.AddComponent<LevelStart>();
        Intro = owner.AddComponent<IntroSkip>();
        DrivingHud = owner.AddComponent<DrivingHud>();
        Entrances = owner.AddComponent<PanelEntrances>();
        Sounds = owner.AddComponent<LevelSounds>();
        // The bar's frame step comes before the celebration's, so the camera circles from the frame the bar fills.
        Parking = owner.AddComponent<ParkingBar>();
        Celebration = owner.AddComponent<ParkedCelebration>();
        Completion = owner.AddComponent<LevelCompletion>();
        Sequence = owner.AddComponent<CompletionSequence>();
        Respawn = owner.AddComponent<RespawnOffer>();
        MissionDress = owner.AddComponent<MissionDress>();
        Focus = owner.AddComponent<WindowFocus>();
        Failure = owner.AddComponent<LevelFailure>();
        foreach (var module in All) ((IPlayModule)module).OfferToScene();
    }

    /// <summary>
    /// Lets every play module in the scene resolve its partners; the play scene calls it once it is built (the driving
    /// rig included), so a missing one fails there, naming both.
    /// </summary>
    /// <param name="others">The play modules made apart from this set (the driving rig), offered first.</param>
    public void Connect(params IPlayModule[] others)
    {
        foreach (var other in others) other.OfferToScene();
        foreach (var module in All) ((IPlayModule)module).Connect();
        foreach (var other in others) other.Connect();
    }

    /// <summary>Adds every module to <paramref name="owner"/>.</summary>
    public static PlayModules AddTo(SceneObject owner) => new(owner);

    public LevelSetup Setup { get; }
    public PauseFlow Pause { get; }
    public LevelExits Exits { get; }
    public PlayVideos Videos { get; }
    public PlayTimeCounter PlayTime { get; }
    public ControlChoice Controls { get; }
    public Handbrake Handbrake { get; }
    public LessonCues Lessons { get; }
    public SoundSwitch Sound { get; }
    public AdCardLinks Cards { get; }
    public FrameCounterToggle FrameCounter { get; }
    public CoinDoubling Doubling { get; }
    public SkipNote SkipNote { get; }
    public ModeRun Run { get; }
    public ArcadeFlow Arcade { get; }
    public BonusFlow Bonus { get; }
    public LevelStart Start { get; }
    public IntroSkip Intro { get; }
    public DrivingHud DrivingHud { get; }
    public PanelEntrances Entrances { get; }
    public LevelSounds Sounds { get; }
    public ParkingBar Parking { get; }
    public ParkedCelebration Celebration { get; }
    public LevelCompletion Completion { get; }
    public CompletionSequence Sequence { get; }
    public RespawnOffer Respawn { get; }
    public MissionDress MissionDress { get; }
    public WindowFocus Focus { get; }
    public LevelFailure Failure { get; }

    /// <summary>Every module, for the HUD to hand its widgets to.</summary>
    public IEnumerable<Component> All =>
        [Setup, Pause, Exits, Videos, PlayTime, Controls, Handbrake, Lessons, Sound, Cards, FrameCounter, Doubling, SkipNote, Run, Arcade, Bonus,
            Start, Intro, DrivingHud, Entrances, Sounds, Parking, Celebration, Completion, Sequence, Respawn, MissionDress, Focus, Failure];
}
