namespace Varne;

// Callbacks that return a value; the first type argument is always the result.

public delegate T RcCallback<out T>();

public delegate T RcCallback<out T, in K>(K k);

public delegate T RcCallback<out T, in K, in L>(K k, L l);

public delegate T RcGetter<out T>();
