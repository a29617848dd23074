namespace Vorn;

public static partial class AwakeStatic
{
    /// <summary>Stops a start-up method that the settings switched off; it carries no trace, as it is no fault.</summary>
    public sealed class SkipAwakeStatic : Exception
    {
        public override string Message => "by Vorn Settings.";

        public override string StackTrace => string.Empty;

        public override string? Source
        {
            get => string.Empty;
            set { }
        }

        public override string? HelpLink
        {
            get => string.Empty;
            set { }
        }
    }
}
