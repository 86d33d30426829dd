namespace Curbside.Game;

// The bonus level in the HUD: the set-up, the countdown, the summary and the gift doubling.
public partial class GuiManager
{
    void BonusSetUp() { }

    public void rewardCoins_doubleBonus() { }
}
