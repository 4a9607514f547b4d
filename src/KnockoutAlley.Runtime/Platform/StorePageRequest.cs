namespace KnockoutAlley.Runtime.Platform;

public enum StorePageKind { App, Publisher }

/// <summary>A store address the game opened: one app by package id, or a publisher's list of apps by name.</summary>
public sealed record StorePageRequest(StorePageKind Kind, string Value, string Address);
