namespace Whiskers.Platform;

/// <summary>
/// Marks a non-public field as scene data: a copy of a template takes its value, as it takes every
/// public field's. Other private fields start fresh in the copy, as in a new component.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneFieldAttribute : Attribute
{
}
