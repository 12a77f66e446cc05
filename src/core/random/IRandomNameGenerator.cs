namespace Talvorn.Core;

/// <summary>Names the computer players.</summary>
public interface IRandomNameGenerator
{
    string GenerateRandomLastName();
}
