using System.Numerics;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;
using Curbside.Game.Level.Aids;
using Curbside.Game.Level.Lessons;
using Curbside.Game.Level.Props;
using Curbside.Game.Profile;

namespace Curbside.Game.Scenes.Level;

// The parking spot, coins and lesson triggers.
sealed partial class LevelWorldBuilder
{
    /// <summary>
    /// The spot: a volume tagged "ParkingPoint" the size of the bay whose first child is the guide arrow (hidden
    /// once parked) and second the painted bay in the marker material. The volume only switches on while the
    /// whole car stands inside the bay, so brushing the bay's edge does not count as parked.
    /// </summary>
    void Spot(SceneObject root, ParkingSpot spot, LevelSceneParts parts)
    {
        var volume = Piece(root, "ParkingSpot", spot.Position, spot.Yaw);
        var trigger = Trigger(volume, spot.Size, "ParkingPoint");
        trigger.Enabled = false;
        volume.AddComponent(new ParkingSpotSensor { Bay = spot, Volume = trigger });

        SpotMarker(volume, spot);

        parts.Spot = volume;
        parts.SpotMarker = looks.Spot;
    }

    /// <summary>
    /// A spot's look under its volume: the marker (chevrons at the open end and a pin over the bay that can be
    /// seen from afar) as the first child, the painted bay as the second, and the colour-blind look's patterns
    /// as the third.
    /// </summary>
    public void SpotMarker(SceneObject volume, ParkingSpot spot)
    {
        var marker = volume.CreateChild("Marker");
        float entry = spot.Reverse ? 1f : -1f;
        var arrow = marker.CreateChild("Arrow");
        arrow.Transform.LocalPosition = new Vector3(0, 0.03f, entry * (spot.Size.Y / 2 + 1.6f));
        // The chevrons point along the strip's +z.
        arrow.Transform.LocalEulerAngles = new Vector3(0, spot.Reverse ? 180 : 0, 0);
        arrow.Transform.LocalScale = new Vector3(0.6f, 1, 0.5f);
        var arrowRenderer = arrow.AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Arrow, looks.Arrow);
        arrow.AddComponent(new GuideArrowScroll { Renderer = arrowRenderer });
        var pin = marker.CreateChild("Pin");
        pin.AddComponent(new SpotPin());
        pin.CreateChild("Stem").AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Cylinder(0.05f, 2.3f), looks.PinStem);
        var head = pin.CreateChild("Head");
        head.Transform.LocalPosition = new Vector3(0, 2.75f, 0);
        head.AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Sphere(0.42f), looks.PinHead);

        var bay = volume.CreateChild("Bay");
        bay.Transform.LocalPosition = new Vector3(0, 0.02f, 0);
        // The painted bay's open end faces the way in.
        bay.Transform.LocalEulerAngles = new Vector3(0, spot.Reverse ? 180 : 0, 0);
        bay.AddComponent(new MeshRenderer { CastsShadows = false }).With(new MeshId("decal", new Vector3(spot.Size.X, 1, spot.Size.Y)), looks.Spot);

        // The colour-blind look, third so the marker and the bay keep their places; hidden until switched on.
        var look = volume.CreateChild("ColourBlindLook");
        look.Transform.LocalPosition = new Vector3(0, 0.025f, 0);
        look.Transform.LocalEulerAngles = bay.Transform.LocalEulerAngles;
        var waiting = look.CreateChild("Waiting");
        waiting.AddComponent(new MeshRenderer { CastsShadows = false }).With(new MeshId("decal", new Vector3(spot.Size.X, 1, spot.Size.Y)), looks.SpotWaitingPattern);
        var parked = look.CreateChild("Parked");
        parked.AddComponent(new MeshRenderer { CastsShadows = false }).With(new MeshId("decal", new Vector3(spot.Size.X, 1, spot.Size.Y)), looks.SpotParkedPattern);
        parked.SetActive(false);
        look.SetActive(false);
        volume.AddComponent(new SpotColourBlindLook { Bay = bay, Look = look, Waiting = waiting, Parked = parked });
    }

    /// <summary>
    /// A coin ("Coin"): its own mesh spins; the first child is the pick-up sparkle (hidden until taken), the
    /// second its glow on the ground. Taking it plays its chime.
    /// </summary>
    void Coin(SceneObject root, string name, CoinProp c)
    {
        var coin = Piece(root, name, c.Position, c.Yaw);
        coin.Tag = "Coin";
        Trigger(coin, new Vector2(1.3f, 1.3f), "Coin");
        coin.AddComponent(new MeshRenderer()).With(MeshId.Coin, looks.Coin);
        coin.AddComponent<Rotate>();
        if (AudioClipLibrary.Default.TryGet(AudioClipLibrary.Coin, out var chime)) coin.AddComponent(new AudioSource { Clip = chime });

        var sparkle = coin.CreateChild("PickUp");
        sparkle.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        sparkle.AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Sphere(0.35f), looks.Sparkle);
        sparkle.AddComponent(new PickUpBurst());
        sparkle.SetActive(false);

        var glow = coin.CreateChild("Glow");
        glow.Transform.LocalPosition = new Vector3(0, 0.015f, 0);
        glow.AddComponent(new MeshRenderer { CastsShadows = false }).With(new MeshId("decal", new Vector3(1.3f, 1, 1.3f)), looks.CoinGlow);
    }

    /// <summary>An invisible volume that drives one step of the level's lesson.</summary>
    static void LessonTrigger(SceneObject root, string name, LessonTriggerProp t)
    {
        var volume = Piece(root, name, t.Position, t.Yaw);
        switch (t.Step)
        {
            case LessonStep.Brake: Trigger(volume, t.Size, "BrakeDemo"); break;
            case LessonStep.Direction: Trigger(volume, t.Size, "DirectionDemo"); break;
            case LessonStep.SteeringButtons: Trigger(volume, t.Size, "ON_left_btn"); break;
            case LessonStep.ForwardGas: Trigger(volume, t.Size, "forwardGas"); break;
            case LessonStep.ReverseEnd:
                Trigger(volume, t.Size, "Untagged");
                volume.AddComponent<ReverseDemo>();
                break;
        }
    }
}
