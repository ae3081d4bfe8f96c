namespace App.Api;

/// <summary>The cards and the sale that the home screen shows.</summary>
public sealed class UserMypage
{
    public List<string> CardList { get; init; } = [];
    public bool IsSpecialSaleFlg { get; init; }
    public string SpecialSaleType { get; init; } = "";
    public int RemainTime { get; init; }
    public string ImageFilename { get; init; } = "";
    [JsonKey("action_runner_info")] public ActionRunnerInfo Scene { get; init; } = new();

    public SaleType GetSaleType() => EnumText.Read<SaleType>(SpecialSaleType);

    /// <summary>The kinds of sale.</summary>
    public enum SaleType
    {
        None,
        Billing,
        Combinedsale,
        Comebacksale,
        Billing_Card,
        MyBirthday,
    }
}
