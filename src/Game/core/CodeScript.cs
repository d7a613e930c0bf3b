using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;

namespace CodeCareer.Core;

/// <summary>The promo-code field: the right code (a setting, compared exactly) grants money and experience on every confirmation.</summary>
public sealed class CodeScript : Behaviour
{
    private const int MoneyGrant = 10000;
    private const int ExpGrant = 200;

    public InputField CodeField = null!;
    public Game game = null!;

    /// <summary>The confirm button next to the field.</summary>
    public void CodeCheck()
    {
        if (!string.Equals(CodeField.Text, Runtime.Purchases.Settings.PromoCode, StringComparison.Ordinal))
            return;
        game.GetReward(MoneyGrant);
        game.exp = Saturating.Add(game.exp, ExpGrant);
        // Stored at once like every other change of experience, so a quit before the next write keeps it.
        game.SaveExp();
    }
}
