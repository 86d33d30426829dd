using System.Collections;
using Curbside.Engine.Core;

namespace Curbside.Game.Ads;

/// <summary>
/// Rotates a panel's ad cards: the first comes on at once and the next one frame later; every 2 real seconds
/// the older of the two on-screen cards goes off and the following one comes on.
/// </summary>
public partial class CustomAds : Component
{
    public const float StepSeconds = 2f;

    public List<SceneObject> adsSet = [];
    public int adIndex;
    public RoutineHandle? adRoutine;

    public void callAds(List<SceneObject> cards)
    {
        try
        {
            if (adRoutine is not null)
            {
                StopRoutine(adRoutine);
                adRoutine = null;
            }
            adsSet = cards;
            adIndex = 0;
            foreach (var card in adsSet) card.SetActive(false);
            var step = StartRoutine(Step(0f));
            adRoutine = step.IsRunning ? step : null;
        }
        catch (Exception) { }
    }

    public void stopAds()
    {
        try
        {
            if (adRoutine is null) return;
            StopRoutine(adRoutine);
            adRoutine = null;
        }
        catch (Exception) { }
    }

    IEnumerator Step(float wait)
    {
        if (!Switch(adIndex, true)) yield break; // an empty set ends at its first step
        yield return Wait.RealSeconds(wait);
        if (!Switch(adIndex == 0 ? adsSet.Count - 1 : adIndex - 1, false)) yield break;
        adIndex = (adIndex + 1) % adsSet.Count;
        adRoutine = StartRoutine(Step(StepSeconds));
    }

    bool Switch(int index, bool on)
    {
        try
        {
            adsSet[index].SetActive(on);
            return true;
        }
        catch (Exception)
        {
            adRoutine = null;
            return false;
        }
    }
}
