namespace Talvorn.Core;

/// <summary>A player's support request. The last three members are filled only for one about a purchase.</summary>
public sealed record SupportData(
    Guid id, Guid accountId, SupportType supportType, string email, int buildVersion, string deviceModel,
    string operatingSystem, string content, SupportStateType supportStateType, DateTime createdDateUtc,
    DateTime updatedDateUtc, string? orderId, string? productId, DateTime? purchaseDateUtc);

public enum SupportType
{
    General = 0,
    PurchaseGeneral = 100100,
    PurchaseProvide = 100110,
    PurchaseRefund = 100120,
    FreeCharege = 100200,
    Bug = 100300,
    Request = 100400,
    Question = 100500,
}

public enum SupportStateType
{
    Open = 0,
    Closed = 100100,
    Duplicate = 100200,
    CashProvided = 100300,
    CashRefunded = 100400,
}
