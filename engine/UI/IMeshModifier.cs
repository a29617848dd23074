namespace Engine.UI;

/// <summary>A component beside a graphic that changes the graphic's triangles after they are built, before drawing.</summary>
public interface IMeshModifier
{
    void ModifyMesh(UIMesh mesh);
}
