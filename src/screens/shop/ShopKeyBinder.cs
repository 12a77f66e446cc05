namespace Talvorn.Screens.Shop;

/// <summary>Back closes the open dialog, else leaves the shop; nothing while a request waits.</summary>
public sealed class ShopKeyBinder(ShopView view) : KeyBinder
{
    protected override Widget? DialogContainer => view.modalDialogContainer;
    protected override Widget? LoadingContainer => view.loadingScreenContainer;

    protected override void OnBack() => ShopController.OnClickBack();
}
