using Talvorn.Toolkit;

namespace Talvorn.Screens;

/// <summary>The foot of a paged list: the way back, where the page stands, and the way on.</summary>
public static class Pager
{
    public static Stack Build(out UIButton buttonPrev, out Label textPage, out UIButton buttonNext) => Kit.Row(
        Kit.IconButton(Icon.Back, out buttonPrev),
        (textPage = Kit.Text(() => "").With(it => (it.Align, it.Wraps) = (Alignment.Center, false))).Grow(),
        Kit.IconButton(Icon.Next, out buttonNext));
}
