namespace KnockoutAlley.Runtime.Rollback;

/// <summary>
/// Not part of the simulation's state: a saved world keeps the reference to such an object but never
/// looks inside it, and a marked field is neither saved nor written back. For shared definitions that never
/// change once built (meshes, clips, recipes), services that reach outside the world, and the host's hooks.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Interface | AttributeTargets.Field, Inherited = true)]
public sealed class NotRolledBackAttribute : Attribute;
