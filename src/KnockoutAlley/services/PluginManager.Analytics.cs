namespace KnockoutAlley.Services;

/// <summary>Analytics pages: handed to the analytics handler when there is one, dropped otherwise.</summary>
public sealed partial class PluginManager
{
    public void SetReachedPage(AnalyticsHandler_Korvel.Page page) => AnalyticsHandler_Korvel.Instance?.SetReachedPage(page);

    public void SetReachedPage(string page) => AnalyticsHandler_Korvel.Instance?.SetReachedPage(page);

    public void SetReachedPage(AnalyticsHandler_Korvel.Page page, int levelNo) => AnalyticsHandler_Korvel.Instance?.SetReachedPage(page, levelNo);

    public void SetReachedPage(string page, int levelNo) => AnalyticsHandler_Korvel.Instance?.SetReachedPage(page, levelNo);
}
