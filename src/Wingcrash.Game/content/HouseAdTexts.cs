namespace Wingcrash.Game.Content;

/// <summary>What the house ads say: the promotions the interstitials pick from, and the rewarded card's lines.</summary>
public sealed record HouseAdTexts(HousePromotion[] Promotions, string RewardedTitle, string RewardedEarned, string RewardedSkip)
{
    internal static HouseAdTexts Read(DataNode n)
    {
        var promotions = n["promotions"].List(p => new HousePromotion(p["title"].String(), p["line"].String(), p["picture"].String(), p["colour"].Colour()));
        if (promotions.Length == 0)
            throw n["promotions"].Fail("needs at least 1 entry");
        return new HouseAdTexts(promotions, n["rewardedTitle"].String(), n["rewardedEarned"].String(), n["rewardedSkip"].String());
    }
}

/// <summary>One thing of the game a house ad promotes; <see cref="Colour"/> is 0xRRGGBBAA.</summary>
public sealed record HousePromotion(string Title, string Line, string Picture, uint Colour);
