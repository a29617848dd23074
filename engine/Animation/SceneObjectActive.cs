using Engine.Core;

namespace Engine.Animation;

/// <summary>The active flag of a scene object, keyed as 0 (off) or 1 (on) on the component name "SceneObject".</summary>
internal sealed class SceneObjectActive : MemberAccessor
{
    public const string MemberName = "Active";

    public override int Channels => 1;

    public override Type ValueType => typeof(bool);

    public override void Read(object target, Span<float> values) => values[0] = ((SceneObject)target).ActiveSelf ? 1f : 0f;

    public override void Write(object target, ReadOnlySpan<float> values) => ((SceneObject)target).SetActive(values[0] >= 0.5f);
}
