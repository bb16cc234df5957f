namespace Chromabrawl.Engine;

/// <summary>
/// Marks a plain class whose instances belong to the component holding them: copying a template copies
/// them too (with their references into the tree remapped), instead of sharing them as data assets are shared.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CopiedWithTemplateAttribute : Attribute;

/// <summary>A value that knows how to copy itself when its template is copied (event listener lists, for example).</summary>
public interface ICloneRemappable
{
    object CloneRemapped(IObjectRemapper remapper);
}

/// <summary>Maps references into the template being copied onto the copy; anything else maps to itself.</summary>
public interface IObjectRemapper
{
    T Remap<T>(T original) where T : class;
}
