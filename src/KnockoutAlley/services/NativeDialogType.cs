namespace KnockoutAlley.Services;

/// <summary>Which native dialog was shown last, so its one-word answer can be routed.</summary>
public enum NativeDialogType
{
    EXITPAGE = 0,
    PROMOPAGE = 1,
    SHAREPOPUP = 2,
    RATEPOPUP = 3,
    UPDATEPOPUP = 4,
    NONE = 5,
}
