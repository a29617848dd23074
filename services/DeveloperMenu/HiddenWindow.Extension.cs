using System.Reflection;

namespace Vorn.DeveloperMenu;

public partial class HiddenInformation
{
    public partial class HiddenWindow
    {
        /// <summary>One marked method and where it adds to the menu.</summary>
        public sealed record Extension(HiddenMenuExtension type, int priority, MethodInfo method);
    }
}
