using CodeCareer.Platform.Scenes;
using CodeCareer.Platform.Ui;
using CodeCareer.Text;

namespace CodeCareer.Core;

/// <summary>
/// The promo-code field: the right code (a setting) grants money and experience on every confirmation;
/// a wrong one says so. Case and surrounding spaces do not matter, as a player copying a code expects.
/// </summary>
public sealed class CodeScript : Behaviour
{
    private const int MoneyGrant = 10000;
    private const int ExpGrant = 200;

    public InputField CodeField = null!;
    public Game game = null!;
    /// <summary>Says that a confirmed code is not valid; emptied by the next edit.</summary>
    public TextLabel ResultText = null!;

    /// <summary>The confirm button next to the field.</summary>
    public void CodeCheck()
    {
        if (!string.Equals(CodeField.Text.Trim(), Runtime.Purchases.Settings.PromoCode, StringComparison.OrdinalIgnoreCase))
        {
            ResultText.Text = LocalizationManager.instance!.GetLocalizedValue(TextKeys.PromoCodeInvalid);
            return;
        }
        ResultText.Text = "";
        game.GetReward(MoneyGrant);
        game.exp = Saturating.Add(game.exp, ExpGrant);
        // Stored at once like every other change of experience, so a quit before the next write keeps it.
        game.SaveExp();
    }
}
