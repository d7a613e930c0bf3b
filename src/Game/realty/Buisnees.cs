using CodeCareer.Platform.Ui;

namespace CodeCareer.Realty;

/// <summary>One property on the map: bought once, upgraded in steps of 10 rating, paying its income every day while owned.</summary>
public sealed class Buisnees
{
    public Picture icon = null!;
    public bool IsBuy;
    public string adress = "";
    public string description = "";
    public int price;
    public int dayReward;
    public int rating;
    public int updatePrice;

    /// <summary>The property's picture on its information panel.</summary>
    public string pictureId = "";
}
