namespace TolvaneSDK;

/// <summary>Why a load or a show failed.</summary>
public sealed record LocalAdError(int Code, string Message)
{
    public override string ToString() => $"{Message} (code {Code})";
}
