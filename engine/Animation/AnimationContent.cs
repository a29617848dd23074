/*
 * Registers a loader as the module initialises, so that a .json file requested as an
 * AnimationController is parsed by ControllerJson.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Engine.Assets;
using Engine.Core;

namespace Engine.Animation;

/// <summary>Teaches the content folder to load animation controllers from JSON files.</summary>
internal static class AnimationContent
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The engine registers its own asset kinds when it loads, before any content is read.")]
    internal static void Register() =>
        Content.AddLoader(new ContentLoader(typeof(AnimationController), [".json"], static (file, _) => Load(file)));

    /// <summary>
    /// For a/walk.json the source passed along is a/walk; a missing file throws out of here.
    /// </summary>
    private static EngineObject? Load(string file) => ControllerJson.Read(File.ReadAllText(file), Path.ChangeExtension(file, null));
}
