using Engine.Core;

namespace Game;

/// <summary>The scene links of Mum's list: her picture, the OK button, the paper and the places on it.</summary>
public sealed class PlaygroundGameTaskLinks : Component
{
    public Transform? TaskMom;
    public Engine.UI.Button? OKListButton;
    public Engine.Skeletons.SkeletonAnimator? MomAnim;
    public Transform? Blank;
    public Transform? ParentItems;
    public Transform? ParentTaskPieceHolders;
    public Transform? ParentResultPieceHolders;
    public Transform? ParentCrosses;
}
