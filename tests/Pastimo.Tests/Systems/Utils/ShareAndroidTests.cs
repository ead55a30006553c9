/*
 * Shares two texts half a second apart: the later one must replace the earlier on the clipboard
 * and in the message, which then disappears by itself.
 */
using Pastimo.Systems.Utils;

namespace Pastimo.Tests.Systems.Utils;

public class ShareAndroidTests
{
    [Fact]
    public void Sharing_copies_the_text_and_confirms_it_for_a_moment()
    {
        using var app = new ServicesApp().InCatalog();

        ShareAndroid.Share("111111111");
        app.Advance(0.5);
        ShareAndroid.Share("123456789");
        app.Advance(0.5);

        Assert.Equal("123456789", app.Host.Clipboard);
        Assert.Equal(["Copied to the clipboard", "123456789"], app.SheetTexts);
        app.Advance(3);
        Assert.Empty(app.SheetTexts);
    }
}
