namespace Xiake.Server.Commands;

/// <summary>Toasts of refusals that no feature words for itself.</summary>
internal static class Refusals
{
    /// <summary>A number field that is not a number, or not one of the values its command takes.</summary>
    public const string OutOfRange = "数值超出范围";
}
