using EngineEx;

namespace Talvorn.Themes;

/// <summary>
/// Cuts the part of a picture that lies under the crop frame, turned upright and scaled to the card. The output is
/// split along its diagonal into two triangles, each mapped onto the picture through three of the frame's corners,
/// so position, scale and rotation all carry into the result; where the frame reaches beyond the picture the result
/// is transparent white.
/// </summary>
public static class ImageCrop
{
    private static readonly Color CLEAR_WHITE = new(1, 1, 1, 0);

    /// <param name="corners">
    /// The frame's corners on the picture, measured from its centre with y up, in the order bottom-left,
    /// bottom-right, top-left, top-right.
    /// </param>
    public static Texture CropAdvanced(Texture picture, IReadOnlyList<Vector2> corners, Vector2 output)
    {
        var size = picture.Size;
        // From output pixels to texture coordinates; the frame's own space cancels out of the chain.
        var lower = TextureTool.GetUVSampleMatrix(size, [corners[0], corners[1], corners[2]])
            * TextureTool.CreatePixelSampleMatrixLower(output).inverse;
        var upper = TextureTool.GetUVSampleMatrix(size, [corners[1], corners[2], corners[3]])
            * TextureTool.CreatePixelSampleMatrixUpper(output).inverse;
        int width = (int)output.X, height = (int)output.Y;
        var result = new Texture(width, height);
        var row = new Color[width];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Pixel centres, so that a frame exactly over the picture gives its pixels back unblended.
                var centre = new Vector2(x + 0.5f, y + 0.5f);
                var uv = (TextureTool.IsLower(output, centre.X, centre.Y) ? lower : upper) * centre;
                row[x] = uv.X is >= 0 and < 1 && uv.Y is >= 0 and < 1 ? picture.GetPixelBilinear(uv.X, uv.Y) : CLEAR_WHITE;
            }
            result.SetPixels(0, y, width, 1, row);
        }
        result.Apply();
        return result;
    }
}
