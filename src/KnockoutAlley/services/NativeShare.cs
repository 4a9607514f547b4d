namespace KnockoutAlley.Services;

/// <summary>Where a share goes: one app's share sheet, or the system chooser.</summary>
public enum NativeShare
{
    FACEBOOK = 0,
    TWITTER = 1,
    WHATSAPP = 2,
    INSTAGRAM = 3,
    COMMON = 4,
}
