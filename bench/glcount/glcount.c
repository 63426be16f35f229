// Counts the OpenGL draw calls, texture binds and program binds of every swapped frame, as the
// driver sees them (the engine's own counter does not see raylib's 2D batch flushes). Build and
// preload it under any window run; it prints median, p95 and max per frame (the first 300 frames
// left out) on standard error at exit:
//   gcc -shared -fPIC -O2 -o /tmp/glcount.so bench/glcount/glcount.c -ldl
//   LD_PRELOAD=/tmp/glcount.so xvfb-run -n 99 -s "-screen 0 1280x1024x24 -noreset" \
//     bench/WindowBench/bin/Release/net10.0/WindowBench --match --bots 12
// raylib's window library finds GL through dlsym and glXGetProcAddress, so both are wrapped.
#define _GNU_SOURCE
#include <dlfcn.h>
#include <stdio.h>
#include <string.h>
#include <stdlib.h>
typedef void *(*dlsym_t)(void *, const char *);
typedef void *(*gpa_t)(const unsigned char *);
static dlsym_t real_dlsym;
static gpa_t real_gpa, real_gpa_arb;
static void (*r_da)(unsigned, int, int);
static void (*r_de)(unsigned, int, unsigned, const void *);
static void (*r_dai)(unsigned, int, int, int);
static void (*r_dei)(unsigned, int, unsigned, const void *, int);
static void (*r_swap)(void *, unsigned long);
static void (*r_bt)(unsigned, unsigned);
static void (*r_up)(unsigned);
static long draws, binds, progs;
#define MAXF 2000000
static int *perframe, *perbind, *perprog; static long frames;
static void w_da(unsigned m, int f, int c) { draws++; r_da(m, f, c); }
static void w_de(unsigned m, int c, unsigned t, const void *i) { draws++; r_de(m, c, t, i); }
static void w_dai(unsigned m, int f, int c, int n) { draws++; r_dai(m, f, c, n); }
static void w_dei(unsigned m, int c, unsigned t, const void *i, int n) { draws++; r_dei(m, c, t, i, n); }
static void w_bt(unsigned t, unsigned x) { binds++; r_bt(t, x); }
static void w_up(unsigned p) { progs++; r_up(p); }
static void w_swap(void *d, unsigned long w) {
  if (!perframe) { perframe = calloc(MAXF, sizeof(int)); perbind = calloc(MAXF, sizeof(int)); perprog = calloc(MAXF, sizeof(int)); }
  if (frames < MAXF) { perframe[frames] = draws; perbind[frames] = binds; perprog[frames] = progs; frames++; }
  draws = 0; binds = 0; progs = 0; r_swap(d, w);
}
static void *wrap(const char *name, void *real) {
  if (!real) return real;
#define W(n, r, w) if (!strcmp(name, n)) { r = real; return (void *)w; }
  W("glDrawArrays", r_da, w_da) W("glDrawElements", r_de, w_de)
  W("glDrawArraysInstanced", r_dai, w_dai) W("glDrawElementsInstanced", r_dei, w_dei)
  W("glXSwapBuffers", r_swap, w_swap) W("glBindTexture", r_bt, w_bt) W("glUseProgram", r_up, w_up)
  return real;
}
static void *w_gpa(const unsigned char *n) { return wrap((const char *)n, real_gpa((const unsigned char *)n)); }
static void *w_gpa_arb(const unsigned char *n) { return wrap((const char *)n, real_gpa_arb((const unsigned char *)n)); }
void *dlsym(void *h, const char *name) {
  if (!real_dlsym) real_dlsym = (dlsym_t)dlvsym(RTLD_NEXT, "dlsym", "GLIBC_2.34");
  if (!real_dlsym) real_dlsym = (dlsym_t)dlvsym(RTLD_NEXT, "dlsym", "GLIBC_2.2.5");
  void *r = real_dlsym(h, name);
  if (!r || !name) return r;
  if (!strcmp(name, "glXGetProcAddressARB")) { real_gpa_arb = r; return (void *)w_gpa_arb; }
  if (!strcmp(name, "glXGetProcAddress")) { real_gpa = r; return (void *)w_gpa; }
  return wrap(name, r);
}
static int cmp(const void *a, const void *b) { return *(const int *)a - *(const int *)b; }
static void report(const char *what, int *v) {
  long skip = frames > 400 ? 300 : 0; long n = frames - skip; if (n <= 0) return;
  int *s = malloc(n * sizeof(int)); memcpy(s, v + skip, n * sizeof(int)); qsort(s, n, sizeof(int), cmp);
  fprintf(stderr, "glcount %s per frame: median %d p95 %d max %d (frames %ld)\n", what, s[n / 2], s[(long)(n * 0.95)], s[n - 1], n);
}
__attribute__((destructor)) static void done(void) { if (frames) { report("draws", perframe); report("texture binds", perbind); report("program binds", perprog); } }
