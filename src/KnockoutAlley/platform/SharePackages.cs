namespace KnockoutAlley.Platform;

/// <summary>The apps a share can go to, by package id, with the names the share sheet shows.</summary>
public static class SharePackages
{
    public const string Facebook = "com.facebook.katana";
    public const string Twitter = "com.twitter.android";
    public const string WhatsApp = "com.whatsapp";
    public const string Instagram = "com.instagram.android";

    public static readonly string[] All = [Facebook, Twitter, WhatsApp, Instagram];

    public static string AppName(string package) => package switch
    {
        Facebook => "Facebook",
        Twitter => "Twitter",
        WhatsApp => "WhatsApp",
        Instagram => "Instagram",
        _ => package,
    };
}
