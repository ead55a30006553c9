namespace Pastimo.Platform.Ads;

/// <summary>Hands out the promos in turn, passing over the one for the game that is being played.</summary>
/// <param name="playing">The promo of the game on screen now, if any: nobody needs to be sold the game in their hands.</param>
internal sealed class PromoRotation(IReadOnlyList<string> promos, Func<string?> playing)
{
    private int _served;

    /// <summary>None when every promo is passed over.</summary>
    public string? Next()
    {
        var passedOver = playing();
        for (var tried = 0; tried < promos.Count; tried++)
        {
            var promo = promos[_served++ % promos.Count];
            if (promo != passedOver)
            {
                return promo;
            }
        }

        return null;
    }

    public bool IsPlaying(string promo) => promo == playing();
}
