/*
 * Turns the trigger volumes the player's car enters into effects, chosen by the volume's tag:
 * parking, fuel, gifts, nitro, hints and mission counts. ArcadeTriggerRelay on the car calls
 * TriggerEntered and TriggerExited. Parking only begins here: EnterSpot holds the car, and the
 * frame step and Parked finish the stop later. Fuel and gift pickups share Respawn and its last
 * drawn index c. Errors are dropped silently, so a failure keeps whatever was done before it.
 */
using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Level;
using Curbside.Game.Level.Arcade;
using Curbside.Game.Level.Bonus;
using Curbside.Game.Level.Lessons;
using Curbside.Game.Profile;

namespace Curbside.Game.Modes;

// What the car drives into: spots, pickups, the proximity sensors and a daily mission's targets.
public partial class ArcadeMode
{
    public const int GiftCoins = 50;
    /// <summary>
    /// Tested before the step is added, so a count of 10 still goes to 11; the coin cap below works
    /// alike, 5000 going to 5250.
    /// </summary>
    public const int BountyCap = 10;
    public const int ArcadeCoinsCap = 5000;

    /// <summary>The car entered a trigger volume; its object's tag decides.</summary>
    public void TriggerEntered(SceneObject col)
    {
        try
        {
            var profile = Engine.Profile;
            string tag = col.Tag;
            if (tag == "sensor")
            {
                Image_Sensor?.SetActive(true);
                if (!Engine.Audio.Paused) Sensor_Sound?.Play();
                // Ends the warning after a second even if the car stays inside the sensor and no
                // exit arrives.
                Schedule(nameof(Set_False_SensorImg), 1f);
            }
            if (tag == "Arcade_Parking")
            {
                EnterSpot(col);
                profile.SetInt("ProDriver", profile.GetInt("ProDriver") + 1);
            }
            // Respawn needs two items, since its redraw must be able to find an index other than
            // the last one.
            if (tag == "Fuel" && Fuel_Collect.Count >= 2)
            {
                Respawn(Fuel_Collect, Engine.RandomRange(3, 17), col);
                // The Fuel setter clamps to 1, so a tank at 0.9 gains only 0.1.
                Fuel += CanRefill;
            }
            if (tag == "Gift")
            {
                if (profile.GetInt("bountyhunter") <= BountyCap) profile.SetInt("bountyhunter", profile.GetInt("bountyhunter") + 1);
                if (Gift_Collect.Count >= 2) Respawn(Gift_Collect, Engine.RandomRange(5, 18), col);
                new Wallet(profile).AddStars(1);
                if (profile.GetInt("ArcadecCoins") <= ArcadeCoinsCap) profile.SetInt("ArcadecCoins", profile.GetInt("ArcadecCoins") + 250);
                // The stars have a box of their own beside the coins.
                this.Service<ModeRun>()?.ShowStars(profile.GetInt("TotalStars"));
            }
            if (tag == "BonusGift")
            {
                col.SetActive(false);
                new Wallet(profile).AddCoins(GiftCoins);
                this.Service<ModeRun>()?.ShowCoins(profile.GetInt("Coins"));
                profile.SetInt("GiftNo", profile.GetInt("GiftNo") + 1);
                if (this.Service<BonusFlow>()?.GiftsText is { } gifts) gifts.Text = profile.GetInt("GiftNo").ToString(CultureInfo.InvariantCulture);
            }
            if (tag == "NOS")
            {
                col.SetActive(false);
                StartNitro();
            }
            if (tag == "forwardGas") this.Service<LevelLesson>()?.GasHint?.SetActive(false);
            if (tag == "MissionCount")
            {
                EnterSpot(col);
                this.Service<DailyMissionScript>()?.mission1();
            }
            if (tag == "MissionCount1")
            {
                // Unlike MissionCount, this target does not hold the car. Arcade_park_trigger is
                // not set here, and parking1 alone does not fill the bar.
                Schedule(nameof(call_Parking), 0.5f);
                col.SetActive(false);
                this.Service<DailyMissionScript>()?.mission1();
            }
        }
        catch (Exception) { }
    }

    public void TriggerExited(SceneObject col)
    {
        try
        {
            if (col.Tag != "sensor") return;
            Image_Sensor?.SetActive(false);
            if (!Engine.Audio.Paused) Sensor_Sound?.Stop();
        }
        catch (Exception) { }
    }

    public void Set_False_SensorImg()
    {
        try
        {
            Image_Sensor?.SetActive(false);
            if (!Engine.Audio.Paused) Sensor_Sound?.Stop();
        }
        catch (Exception) { }
    }

    /// <summary>
    /// Items 0 to <paramref name="k"/> of the list come back and the one just taken goes: each pass draws an
    /// index unlike the last one drawn, and from the second pickup of the scene on hides the taken one.
    /// </summary>
    void Respawn(List<SceneObject> list, int k, SceneObject taken)
    {
        for (int i = 0; i <= k && i < list.Count; i++)
        {
            // The draw does not pick the item shown, which is list[i]; it only gives c its next
            // value.
            int a = i == 0 ? 0 : Engine.RandomRange(0, i);
            while (a == c) a = Engine.RandomRange(0, list.Count);
            list[i].SetActive(true);
            // Comes after the line above because the taken item may itself be list[i]. From its
            // start at -1, c skips this in the first pass only; that pass sets it to 0, so the
            // next one hides the item.
            if (c >= 0) taken.SetActive(false);
            c = a;
        }
    }
}
