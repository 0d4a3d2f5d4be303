using System.Collections;

namespace Sugarfall.Game.Tests.Board;

public class ChargeParticleTests
{
    [Theory]
    [InlineData(90f, false, true)]  // the bar fills: a reward is handed out
    [InlineData(50f, false, false)] // charged, but not full yet
    [InlineData(90f, true, false)]  // during the end bonus no particle flies
    public void ANewSpecialCandySendsChargeToTheBar(float charge, bool awarding, bool rewarded)
    {
        var rig = new PlayRig(Shapes.WithReds("0,1 1,1 2,1 3,1"));
        var b = rig.Board;
        var rewards = new CountingCollectables();
        b.collectables = rewards;
        b.currentlyAwarding = awarding;
        rig.Hud.targetProcess = charge;

        b.HandleMatches(false, true);
        rig.F.Host.StepSeconds(1.1f); // the longest flight takes a second

        Assert.Equal(awarding ? [] : [12], rig.Hud.Charges); // three per matched piece
        Assert.Equal(!awarding, rig.Sounds.Contains(SoundKeys.GetPower));
        Assert.Equal(rewarded ? 1 : 0, rewards.Started);
        Assert.Equal(rewarded, b.rewardSpecialItem);
        rig.F.Host.StepSeconds(1.5f);
        Assert.False(b.rewardSpecialItem);
        Assert.Equal(rewarded ? 1 : 0, rewards.Started);
    }

    private sealed class CountingCollectables : IBoardCollectables
    {
        public int Started;
        public bool CheckCollectables() => false;

        public IEnumerator RewardSpecialItem()
        {
            Started++;
            yield break;
        }
    }
}
