// An edge of the quad grid runs from one grid point to another; a face is an array of three or four of them.
global using Edge = (MosaicRoll.Platform.Transform, MosaicRoll.Platform.Transform);
