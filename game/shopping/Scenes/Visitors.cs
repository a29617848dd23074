using Engine.Core;
using Engine.Skeletons;

namespace Morvek.Recipes;

/// <summary>The family on a visit: Mum and the two children, and the points the children walk to.</summary>
internal readonly record struct Visitors(SkeletonAnimator Mum, SkeletonAnimator Hippo, SkeletonAnimator Wobbo, Transform PosHippo, Transform PosWobbo);
