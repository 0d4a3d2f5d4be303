/// <summary>One tutorial picture: the diagram it paints and the caption its template shows under it.</summary>
public sealed record HelpPicture(string Name, PicturePainter.Cell[,] Board, PicturePainter.Cell Result, PicturePainter.Cell Mark, string Caption);
