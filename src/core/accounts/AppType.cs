/*
 * Tells the two apps apart in AccountData by explicit numbers.
 */
namespace Talvorn.Core;

public enum AppType
{
    DROVASK = 100,
    TALVORN = 200,
}
