/*
 * Chooses whether Transform.Translate and Transform.Rotate use world or own axes.
 */
namespace Engine.Core;

public enum Space
{
    World,
    Self,
}
