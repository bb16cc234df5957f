namespace Chromabrawl.Game.Economy;

/// <summary>The face and amount of the next reward dialog (its statics <c>currentState</c> and <c>AMOUNT</c>), per world.</summary>
public sealed class RewardDialogRequest
{
    public P_RewardDailogListener.RewardState currentState = P_RewardDailogListener.RewardState.COLLECT_COINS;
    public int AMOUNT;
}
