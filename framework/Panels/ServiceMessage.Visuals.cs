/*
 * These helpers have empty bodies, so calling them changes nothing; the visible line comes from
 * the template.
 */
using Engine.Core;

namespace Vorn;

public partial class ServiceMessage
{
    private static void BuildLine(SceneObject holder)
    {
    }

    private void ShowText(string text)
    {
    }

    private void PlaceAt(float x, float y)
    {
    }

    private void AlignText(float horizontal, float vertical)
    {
    }
}
