using Bogus;

namespace Talvorn.Services;

/// <summary>Names the computer players of the English app.</summary>
public sealed class EnglishNameGenerator : IRandomNameGenerator
{
    private readonly Faker faker = new("en");

    public string GenerateRandomLastName() => faker.Name.LastName();
}
