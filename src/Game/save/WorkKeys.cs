namespace CodeCareer.Save;

/// <summary>Keys of the three commercial orders in the saved-state store.</summary>
public static class WorkKeys
{
    public const string FirstEnterStatus = "FirstEnterStatus";
    public const string Button1Percents = "Button_1_Percents";
    public const string Button2Percents = "Button_2_Percents";
    public const string Button3Percents = "Button_3_Percents";
    public const string Button1Reward = "Button_1_Reward";
    public const string Button2Reward = "Button_2_Reward";
    public const string Button3Reward = "Button_3_Reward";
    public const string Button1Name = "Button_1_Name";
    public const string Button2Name = "Button_2_Name";
    public const string Button3Name = "Button_3_Name";

    /// <summary>The percent keys of orders 0, 1 and 2.</summary>
    public static readonly string[] Percents = [Button1Percents, Button2Percents, Button3Percents];

    /// <summary>The reward keys of orders 0, 1 and 2.</summary>
    public static readonly string[] Rewards = [Button1Reward, Button2Reward, Button3Reward];

    /// <summary>The name keys of orders 0, 1 and 2.</summary>
    public static readonly string[] Names = [Button1Name, Button2Name, Button3Name];
}
