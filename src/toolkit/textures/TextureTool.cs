namespace EngineEx;

/// <summary>Makes new textures, ready to be drawn, and the matrices that crop a picture to a quadrilateral.</summary>
public static class TextureTool
{
    /// <summary>Samples the source at the lower-left corner of each target pixel.</summary>
    public static Texture Resize(Texture source, int width, int height) => Build(width, height, (y, row) =>
    {
        for (var x = 0; x < width; x++)
            row[x] = source.GetPixelBilinear((float)x / width, (float)y / height);
    });

    /// <summary>Averages the source pixels around the lower-left corner of each target pixel.</summary>
    public static Texture Scale(Texture source, float scale)
    {
        var columns = Windows(source.Width, PixelBlocks.Scale(source.Width, scale));
        var rows = Windows(source.Height, PixelBlocks.Scale(source.Height, scale));
        return Build(columns.Length, rows.Length, (y, row) =>
        {
            var band = PixelBlocks.AsVectors(source.GetPixels(0, rows[y].Start, source.Width, rows[y].Count));
            var target = PixelBlocks.AsVectors(row);
            for (var x = 0; x < target.Length; x++)
            {
                var sum = Vector4.Zero;
                for (var start = columns[x].Start; start < band.Length; start += source.Width)
                {
                    foreach (var pixel in band.Slice(start, columns[x].Count))
                        sum += pixel;
                }
                target[x] = sum / (columns[x].Count * rows[y].Count);
            }
        });
    }

    /// <summary>The area may reach outside the source; <paramref name="backgroundColor"/> fills what does.</summary>
    public static Texture Crop(Texture source, Rect area, Color backgroundColor)
    {
        int left = (int)area.X, bottom = (int)area.Y, width = (int)area.Width;
        int first = Math.Max(left, 0), count = Math.Min(left + width, source.Width) - first;
        return Build(width, (int)area.Height, (y, row) =>
        {
            Array.Fill(row, backgroundColor);
            if (count > 0 && bottom + y >= 0 && bottom + y < source.Height)
                source.GetPixels(first, bottom + y, count, 1).CopyTo(row, first - left);
        });
    }

    /// <summary>Whether a pixel lies on or below the diagonal from the top-left to the bottom-right corner.</summary>
    public static bool IsLower(Vector2 size, float x, float y) => y <= size.Y - x * (size.Y / size.X);

    /// <summary>The first three points, given from the centre of a picture, as its texture coordinates.</summary>
    public static Matrix3x3 GetUVSampleMatrix(Vector2 size, IReadOnlyList<Vector2> points) =>
        GetCropPointsSampleMatrix([.. points.Select(point => point / size + new Vector2(0.5f))]);

    public static Matrix3x3 GetCropPointsSampleMatrix(IReadOnlyList<Vector2> points) =>
        Triangle(points[0], points[1], points[2]);

    public static Matrix3x3 CreatePixelSampleMatrixLower(Vector2 size) =>
        Triangle(Vector2.Zero, new(size.X, 0), new(0, size.Y));

    public static Matrix3x3 CreatePixelSampleMatrixUpper(Vector2 size) =>
        Triangle(new(size.X, 0), new(0, size.Y), size);

    private static Matrix3x3 Triangle(Vector2 a, Vector2 b, Vector2 c) => new(a.X, b.X, c.X, a.Y, b.Y, c.Y, 1, 1, 1);

    // A row at a time: as floats, a whole photograph would take hundreds of megabytes.
    private static Texture Build(int width, int height, Action<int, Color[]> fillRow)
    {
        var texture = new Texture(width, height);
        var row = new Color[width];
        for (var y = 0; y < height; y++)
        {
            fillRow(y, row);
            texture.SetPixels(0, y, width, 1, row);
        }
        texture.Apply();
        return texture;
    }

    /// <summary>For each target pixel along one side, the source pixels that it averages.</summary>
    private static (int Start, int Count)[] Windows(int side, int targetSide)
    {
        var reach = (float)side / targetSide / 2;
        return
        [
            .. from i in Enumerable.Range(0, targetSide)
               let centre = (float)side * i / targetSide
               let start = Math.Max((int)MathF.Floor(centre - reach), 0)
               select (start, Math.Min((int)MathF.Ceiling(centre + reach), side) - start),
        ];
    }
}
