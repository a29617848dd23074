namespace Engine.Core;

/// <summary>
/// A field value that knows how to copy itself when a template is copied; <c>remap</c> turns a reference
/// into the copy's counterpart when it points inside the copied subtree.
/// </summary>
public interface ITemplateCopyable
{
    object CopyForTemplate(Func<object?, object?> remap);
}
