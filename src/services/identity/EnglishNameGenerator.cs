using Bogus;

namespace Talvorn.Services;

/// <summary>Names the computer players of the English app.</summary>
/// <remarks>
/// The surname book is opened at the first name asked for: opening it loads a library and its word lists that a run
/// which never seats a computer player would hold for nothing.
/// </remarks>
public sealed class EnglishNameGenerator : IRandomNameGenerator
{
    private Faker? faker;

    public string GenerateRandomLastName() => (faker ??= new Faker("en")).Name.LastName();
}
